using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Common.Daily;
using Zorpa.Engine;
using Zorpa.Hub.Progress;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// Builds "MainMenu": the hub with a card per game, progress and locks, the water sort's menu panels, the
/// loading overlay and the quit pop-up. Every load of the scene builds it afresh, so every return to the hub
/// recomputes progress and locks from the settings store.
/// </summary>
public static class HubScene
{
    /// <summary>The hub scene's name.</summary>
    public const string Name = "MainMenu";

    /// <summary>Builds the hub in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        HubStart.EnsureServices(world);
        // Back on the hub, the games play their normal levels again.
        DailySession.Of(world).Clear();
        HubBackdrop.Camera(world);
        var canvas = Kit.Canvas(world, "HubCanvas");
        HubBackdrop.Sky(canvas.Transform);
        HubBackdrop.CoinChip(canvas.Transform);
        HubBackdrop.SettingsGear(canvas.Transform);
        HubBackdrop.Title(canvas.Transform, "Zorpa Puzzles", 100, 130);

        // The daily strip takes the subtitle's place under the title; the cards fit between it and the buttons at the foot.
        var area = Kit.Stretched(canvas.Transform, "CardArea", 40, 560, 40, 170);
        var grid = Kit.Pinned(area.Transform, "Cards", new Vector2(0.5f), HubCards.GridSize(HubGames.All.Count), Vector2.Zero);
        grid.GameObject.AddComponent<FitContent>().DesignSize = grid.SizeDelta;

        var hub = world.CreateObject("Hub");
        var select = hub.AddComponent<ZorpaGameSelect>();
        var states = hub.AddComponent<ZorpaLevelStates>();
        var cards = BuildCards(world, grid.Transform, select);
        Wire(states, cards);
        DailyStrip.Build(canvas.Transform, select, 262);

        var menuCanvas = Kit.Canvas(world, "WaterSortCanvas", 10);
        var menu = WaterSortMenus.Build(world, menuCanvas.Transform);
        cards[0].Button.OnClick += () =>
        {
            if (!menu.Showing) menu.Show(true, null);
        };

        var overlay = Kit.Canvas(world, "HubOverlay", 20);
        select.Loading = HubOverlays.Loading(overlay.Transform);
        var quit = HubOverlays.Quit(overlay.Transform, hub);
        quit.Blocker = menu;
        // The outcome of an import just done (or refused) is told as the hub comes back, where the player asked for it.
        if (ProgressCarry.Of(world).Notice != null) ProgressPanelView.OpenInSettings(world);

        SharedPanels.Build(world);
        WaterSortManagers.Ensure(world);
        KeyCard.Attach(world, Kit, "Keys", Keys);
    }

    /// <summary>The keys of the hub, for its keys card.</summary>
    public static readonly KeyLine[] Keys = [new("Arrows", "move the ring over the games"), new("F10", "settings"), new("F11", "full screen")];

    private static List<HubCard> BuildCards(World world, Transform grid, ZorpaGameSelect select)
    {
        var scenes = world.Scenes.List;
        var cards = new List<HubCard>();
        for (var i = 0; i < HubGames.All.Count; i++)
        {
            var game = HubGames.All[i];
            var index = game.BuildIndexIn(scenes);
            // The water sort counts as available without a scene index because it opens a menu
            // here. Any other game missing from the scene list gets a faded card and no click
            // handler.
            var available = game == HubGames.WaterSort || index != null;
            var card = HubCards.Build(grid, game, i, ProgressMax(game), Lockable(game), available, Tagline(game));
            if (index is { } buildIndex) card.Button.OnClick += () => select.LoadGameScene(buildIndex);
            cards.Add(card);
        }
        return cards;
    }

    private static void Wire(ZorpaLevelStates states, List<HubCard> cards)
    {
        HubCard Of(HubGame g) => cards.First(c => c.Game == g);
        (states.WaterStortTxt, states.WaterStortValue) = (Of(HubGames.WaterSort).Progress, Of(HubGames.WaterSort).Slider);
        (states.ConnectDotTxt, states.ConnectDotValue) = (Of(HubGames.ConnectDots).Progress, Of(HubGames.ConnectDots).Slider);
        (states.BlastixTxt, states.BlastixValue) = (Of(HubGames.MatchBlocks).Progress, Of(HubGames.MatchBlocks).Slider);
        (states.PipeFlowTxt, states.PipeFlowValue) = (Of(HubGames.PipeFlow).Progress, Of(HubGames.PipeFlow).Slider);
        var a = Of(HubGames.HexPuzzle);
        (states.buttonA, states.buttonAText, states.A1) = (a.Button, a.LockCaption, a.LockMessage);
        var b = Of(HubGames.TowerStack);
        (states.buttonB, states.buttonBText, states.B1) = (b.Button, b.LockCaption, b.LockMessage);
    }

    private static int? ProgressMax(HubGame game) =>
        game == HubGames.WaterSort ? 1000
        : game == HubGames.ConnectDots ? ZorpaLevelStates.ConnectDotLevels
        : game == HubGames.MatchBlocks ? Zorpa.MatchBlocks.LevelBook.LevelCount
        : game == HubGames.PipeFlow ? Zorpa.PipeFlow.Constant.LevelCount : null;

    /// <summary>
    /// Must name the same games that Wire puts in slots A and B, since only those overlays are
    /// switched on and off.
    /// </summary>
    private static bool Lockable(HubGame game) => game == HubGames.HexPuzzle || game == HubGames.TowerStack;

    private static string Tagline(HubGame game) =>
        game == HubGames.HexPuzzle ? "Fill the board"
        : game == HubGames.TowerStack ? "Stack it high"
        : "";
}
