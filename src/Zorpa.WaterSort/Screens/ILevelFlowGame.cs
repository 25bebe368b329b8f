namespace Zorpa.WaterSort;

/// <summary>
/// What the game scene's screens need of the game around them: the level being played, its win event,
/// the level list and the scene switches. The game scene hands its implementation to the screens.
/// </summary>
public interface ILevelFlowGame
{
    /// <summary>Raised when a normal (not challenge) level has been won.</summary>
    event Action? LevelCompleted;

    /// <summary>The mode of the level being played.</summary>
    GameMode Mode { get; }

    /// <summary>The number of the level being played.</summary>
    int LevelNumber { get; }

    /// <summary>The level being played, as it was handed to the scene.</summary>
    Level CurrentLevel { get; }

    /// <summary>True when <paramref name="mode"/> has a level numbered <paramref name="levelNo"/>.</summary>
    bool HasLevel(GameMode mode, int levelNo);

    /// <summary>The level numbered <paramref name="levelNo"/> of <paramref name="mode"/>.</summary>
    Level GetLevel(GameMode mode, int levelNo);

    /// <summary>Starts the game scene on <paramref name="level"/>, with or without the loading panel.</summary>
    void LoadGame(GameMode mode, Level level, bool showLoading, float loadingSpeed);

    /// <summary>Switches to a scene by name, with or without the loading panel.</summary>
    void LoadScene(string sceneName, bool showLoading, float loadingSpeed);

    /// <summary>Takes back the newest move, if any.</summary>
    void Undo();
}
