using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the water sort's menus inside the hub scene: the menu panel, the game-mode dialog, the level list,
/// the challenge screen, their manager and back key, and the screenshot key.
/// </summary>
public static class WaterSortMenus
{
    /// <summary>Tiles in the level list: one per shipped easy level.</summary>
    public const int LevelTiles = 1000;

    /// <summary>
    /// The environment variable that opens one panel at start, for screenshots of the menus: "menu", "modes",
    /// "levels", "challenges", "nocoins", "rating", "shop" (or "shop1" to "shop4" for a tab), "buy", "daily" or "spin".
    /// </summary>
    public const string OpenPanelVariable = "ZORPA_OPEN_PANEL";

    /// <summary>Builds the menus, hidden, on <paramref name="canvas"/> and returns the menu panel the hub shows.</summary>
    public static ShowHidable Build(World world, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        // Built first for the others to link to, then moved on top of them.
        var challenges = ChallengeScreenBuilder.Build(canvas);
        var menu = MenuPanelBuilder.Build(canvas, challenges);
        var modes = GameModePanelBuilder.Build(canvas, challenges);
        var levels = LevelsPanelBuilder.Build(canvas, LevelTiles, null);
        challenges.Transform.SetSiblingIndex(canvas.ChildCount - 1);
        var economy = EconomyScreens.Build(canvas, menu, modes);

        var holder = world.CreateObject("WaterSortMenus");
        var manager = holder.AddComponent<MainMenu.UIManager>();
        manager._levelsPanel = levels;
        manager._gameModePanel = modes;
        var back = holder.AddComponent<MenuBackKey>();
        (back.Menu, back.Modes, back.Levels, back.Challenges) = (menu, modes, levels, challenges);
        back.Economy = economy;
        holder.AddComponent<ScreenShotManager>();
        holder.AddComponent<AudioManager>();

        var open = Environment.GetEnvironmentVariable(OpenPanelVariable);
        if (!string.IsNullOrEmpty(open))
        {
            var opener = holder.AddComponent<MenuPanelOpener>();
            (opener.Panel, opener.Menu, opener.Modes, opener.Challenges) = (open, menu, modes, challenges);
            opener.Economy = economy;
        }
        return menu;
    }
}
