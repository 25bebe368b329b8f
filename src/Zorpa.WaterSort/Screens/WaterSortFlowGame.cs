namespace Zorpa.WaterSort;

/// <summary>
/// The water sort as the flow screens see it: the level handed over by <see cref="GameManagerColorSort"/>,
/// the levels of <see cref="ResourceManager"/>, and the manager's scene switches. The board raises the win
/// through <see cref="RaiseLevelCompleted"/>; undo goes to <see cref="UndoMove"/>.
/// </summary>
public sealed class WaterSortFlowGame : ILevelFlowGame
{
    /// <inheritdoc />
    public event Action? LevelCompleted;

    /// <summary>What undo does; the board sets it.</summary>
    public Action? UndoMove { get; set; }

    /// <inheritdoc />
    public GameMode Mode => GameManagerColorSort.LoadGameData?.GameMode ?? GameMode.Easy;

    /// <inheritdoc />
    public int LevelNumber => GameManagerColorSort.LoadGameData?.Level.no ?? 0;

    /// <inheritdoc />
    public bool HasLevel(GameMode mode, int levelNo) => ResourceManager.HasLevel(mode, levelNo);

    /// <inheritdoc />
    public Level GetLevel(GameMode mode, int levelNo) => ResourceManager.GetLevel(mode, levelNo);

    /// <inheritdoc />
    public void LoadGame(GameMode mode, Level level, bool showLoading, float loadingSpeed) =>
        GameManagerColorSort.LoadGame(new LoadGameData(mode, level), showLoading, loadingSpeed);

    /// <inheritdoc />
    public void LoadScene(string sceneName, bool showLoading, float loadingSpeed) =>
        GameManagerColorSort.LoadScene(sceneName, showLoading, loadingSpeed);

    /// <inheritdoc />
    public void Undo() => UndoMove?.Invoke();

    /// <summary>Announces a won normal level to the screens.</summary>
    public void RaiseLevelCompleted() => LevelCompleted?.Invoke();
}
