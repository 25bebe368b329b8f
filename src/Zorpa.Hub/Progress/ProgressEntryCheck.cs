using System.Text;
using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;
using Zorpa.Tower;

namespace Zorpa.Hub.Progress;

/// <summary>Whether an entry's bytes are what the game reads from the file they become, checked the way the game reads it.</summary>
internal static class ProgressEntryCheck
{
    /// <summary>Null when the bytes are readable as the entry's file, else why not (the settings entry is checked by <see cref="ProgressImport"/>).</summary>
    public static string? Problem(string name, byte[] bytes)
    {
        switch (name)
        {
            case ProgressFormat.TowerEntry:
                return PlayerDataReader.Read(bytes, out var problem) == null ? "the tower record cannot be read: " + problem : null;
            case ProgressFormat.PlayerGamesEntry:
                try
                {
                    _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetCharCount(bytes);
                }
                catch (DecoderFallbackException)
                {
                    return "the player-games profile is not UTF-8 text";
                }
                return LocalPlayerGames.ProfileProblem(CappedFile.Decode(bytes)) is { } why ? "the player-games profile cannot be read: " + why : null;
            default:
                return null;
        }
    }
}
