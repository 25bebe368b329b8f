namespace Zorpa.Tower;

/// <summary>Loading and saving the player-data file, with every stored value checked before use.</summary>
public sealed partial class GameManagerTower
{
    private void LoadPlayerData()
    {
        var path = DataFilePath;
        if (resetDataOnStart) PlayerDataFile.Delete(path, Log);
        var data = PlayerDataFile.Load(path, Log);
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
        var data = new PlayerData { highestPosition = bestScore };
        if (levelManager != null && !levelManager.IsDestroyed)
        {
            data.CurrentLevelIndex = levelManager.currentLevelIndex;
            data.CurrentChallengeIndex = levelManager.currentChallengeIndex;
        }
        data.soundVolume = World.Audio.ListenerVolume;
        PlayerDataFile.Save(DataFilePath, data, Log);
    }
}
