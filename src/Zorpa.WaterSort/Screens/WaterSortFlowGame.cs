namespace Zorpa.WaterSort;

/// <summary>
/// The water sort as the flow screens see it: the scene's <see cref="LevelManager"/> (its level, its win event,
/// its undo), the levels of <see cref="ResourceManager"/> and the scene switches of
/// <see cref="GameManagerColorSort"/>. Before the level manager has started, the handed-over level stands in.
/// </summary>
public sealed class WaterSortFlowGame : ILevelFlowGame
{
    private Action? _completed;

    /// <summary>Raised when the level manager announces a won normal level, or on <see cref="RaiseLevelCompleted"/>.</summary>
    public event Action? LevelCompleted
    {
        add
        {
            _completed += value;
            LevelManager.LevelCompleted += value;
        }
        remove
        {
            _completed -= value;
            LevelManager.LevelCompleted -= value;
        }
    }

    /// <inheritdoc />
    public GameMode Mode => LevelManager.Instance?.GameMode ?? GameManagerColorSort.LoadGameData?.GameMode ?? GameMode.Easy;

    /// <inheritdoc />
    public int LevelNumber => LevelManager.Instance?.Level.no ?? GameManagerColorSort.LoadGameData?.Level.no ?? 0;

    /// <inheritdoc />
    public Level CurrentLevel => LevelManager.Instance?.Level ?? GameManagerColorSort.LoadGameData?.Level ?? Level.Empty;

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
    public void Undo() => LevelManager.Instance?.OnClickUndo();

    /// <summary>Announces a won normal level to the screens, for boards other than the level manager.</summary>
    public void RaiseLevelCompleted() => _completed?.Invoke();
}
