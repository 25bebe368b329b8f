using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.Platform.PlayerGames;

/// <summary>
/// The profile file "playergames.json" of the data folder. It is always written whole (a new file moved over
/// the old one), so a crash mid-write keeps the previous profile. An unreadable file is logged, moved aside
/// as "playergames.json.bad" (kept, not deleted) and the profile starts fresh.
/// </summary>
internal sealed class PlayerGamesFile(string dataPath, ILog log)
{
    public const string FileName = "playergames.json";

    public string FilePath { get; } = Path.Combine(dataPath, FileName);

    public PlayerGamesRecord Load()
    {
        if (!File.Exists(FilePath)) return new PlayerGamesRecord();
        if (FileKind.NotRegular(FilePath) is { } kind)
        {
            // Opening a FIFO would block: it is left alone and the profile starts as for a missing file.
            log.Error($"Player games profile {FilePath} is {kind}, not a regular file; it is left alone and a fresh profile starts");
            return new PlayerGamesRecord();
        }
        try
        {
            var record = JsonSerializer.Deserialize(CappedFile.ReadAllText(FilePath, CappedFile.PlayerDataBytes), PlayerGamesJson.Default.PlayerGamesRecord);
            if (record != null)
            {
                record.Player ??= "";
                record.Scores ??= [];
                record.Achievements ??= [];
                return record;
            }
            log.Error($"Player games profile {FilePath} is empty; starting a fresh profile");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"Player games profile {FilePath} could not be read ({e.Message}); starting a fresh profile");
        }
        MoveAside();
        return new PlayerGamesRecord();
    }

    public void Save(PlayerGamesRecord record)
    {
        var temp = FilePath + ".tmp";
        try
        {
            FileKind.ThrowIfNotRegular(FilePath);
            FileKind.ThrowIfNotRegular(temp);
            File.WriteAllText(temp, JsonSerializer.Serialize(record, PlayerGamesJson.Default.PlayerGamesRecord));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player games profile {FilePath} could not be written: {e.Message}");
        }
    }

    private void MoveAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".bad", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Player games profile {FilePath} could not be moved aside: {e.Message}");
        }
    }
}
