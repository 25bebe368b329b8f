namespace Zorpa.Tower;

/// <summary>Loading and saving the player-data file, with every stored value checked before use.</summary>
public sealed partial class GameManagerTower
{
    // Nothing is saved before the file was read: a manager that never started must not overwrite it with defaults.
    private bool _loaded;

    /// <summary>What the player is told when the stored progress could not be read and was set aside.</summary>
    public const string DamagedNotice = "Your tower progress could not be read. It was kept aside as {0}; a new tower starts at level 1.";

    /// <summary>The notice for this start, or null when the file read well (or there was none).</summary>
    public string? DataNotice { get; private set; }

    private void LoadPlayerData()
    {
        _loaded = true;
        var path = DataFilePath;
        if (resetDataOnStart) PlayerDataFile.Delete(path, Log);
        var data = PlayerDataFile.Load(path, Log, out var setAside);
        if (setAside != null) DataNotice = string.Format(System.Globalization.CultureInfo.InvariantCulture, DamagedNotice, Path.GetFileName(setAside));
        if (data == null)
        {
            levelManager?.Restore(0, 0);
            return;
        }
        bestScore = Math.Max(0, data.highestPosition);
        var level = data.currentLevelIndex;
        var challenge = data.currentChallengeIndex;
        if (level > LevelLadder.MaxLevelIndex)
        {
            Log.Error($"Player data {path}: level index {level} is past the last level; starting from level 1.");
            level = 0;
            challenge = 0;
        }
        levelManager?.Restore(Math.Max(0, level), Math.Max(0, challenge));
        var volume = float.IsFinite(data.soundVolume) ? Math.Clamp(data.soundVolume, 0f, 1f) : 1f;
        World.Audio.ListenerVolume = volume;
    }

    /// <summary>Writes the best score, the level manager's indexes and the sound volume.</summary>
    public void SavePlayerData()
    {
        if (!_loaded) return;
        var data = new PlayerData { highestPosition = bestScore };
        // The level manager may go first when the scene ends; its indexes are still the ones to keep.
        if (levelManager != null)
        {
            data.CurrentLevelIndex = levelManager.currentLevelIndex;
            data.CurrentChallengeIndex = levelManager.currentChallengeIndex;
        }
        data.soundVolume = World.Audio.ListenerVolume;
        PlayerDataFile.Save(DataFilePath, data, Log);
    }
}
