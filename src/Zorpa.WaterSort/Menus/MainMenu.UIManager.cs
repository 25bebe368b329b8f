using Zorpa.Common.Singletons;

namespace Zorpa.WaterSort;

/// <summary>The water sort's menu pieces in the hub scene "MainMenu".</summary>
public static partial class MainMenu
{
    /// <summary>The scene's holder of the water sort menu panels, one per scene.</summary>
    public sealed class UIManager : Singleton<UIManager>
    {
        /// <summary>The level list.</summary>
        public LevelsPanel? _levelsPanel;

        /// <summary>The panel that picks a game mode.</summary>
        public GameModePanel? _gameModePanel;

        public LevelsPanel? LevelsPanel => _levelsPanel;

        public GameModePanel? GameModePanel => _gameModePanel;
    }
}
