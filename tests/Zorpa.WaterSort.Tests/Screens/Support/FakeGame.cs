using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>A game around the screens: a level number, a last level, and scene switches that really switch.</summary>
internal sealed class FakeGame : ILevelFlowGame
{
    public event Action? LevelCompleted;

    public World? World { get; set; }
    public GameMode Mode { get; set; } = GameMode.Easy;
    public int LevelNumber { get; set; } = 5;
    public int LastLevel { get; set; } = 10;
    public int Undos { get; private set; }
    public List<string> Loads { get; } = [];
    /// <summary>
    /// The event is null when nobody has subscribed, which counts as 0.
    /// </summary>
    public int Listeners => LevelCompleted?.GetInvocationList().Length ?? 0;

    public Level CurrentLevel => new(LevelNumber, []);

    /// <summary>
    /// With LastLevel at 10, level 10 exists and 11 does not; a mode other than Mode has no levels.
    /// </summary>
    public bool HasLevel(GameMode mode, int levelNo) => mode == Mode && levelNo >= 1 && levelNo <= LastLevel;

    public Level GetLevel(GameMode mode, int levelNo) => new(levelNo, []);

    public void LoadGame(GameMode mode, Level level, bool showLoading, float loadingSpeed)
    {
        Loads.Add($"game {level.no} loading={showLoading} speed={loadingSpeed}");
        // Set before the scene switch, so the new scene's screens read the new number.
        LevelNumber = level.no;
        World?.Scenes.LoadScene(FlowScenes.GameScene);
    }

    public void LoadScene(string sceneName, bool showLoading, float loadingSpeed)
    {
        Loads.Add($"scene {sceneName} loading={showLoading} speed={loadingSpeed}");
        // Without a World the request is only recorded.
        World?.Scenes.LoadScene(sceneName);
    }

    public void Undo() => Undos++;

    /// <summary>Wins the level as the level manager does: a new best and the level's coins are stored first.</summary>
    public void Win(ISettingsStore prefs)
    {
        if (LevelNumber >= prefs.GetInt("WaterSortGame", 0)) prefs.SetInt("WaterSortGame", LevelNumber);
        Balance.Add(prefs, "TotalCoins", Zorpa.WaterSort.Game.UIManager.LevelCoins);
        LevelCompleted?.Invoke();
    }
}
