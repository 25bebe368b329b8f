using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Builds "GameDot", the play screen: the panel "all_game" with the top bar, the board "linkdot", the tip
/// and retry buttons, the win panel and the tip panel. Loaded over "LevelMenu" it waits off screen; alone
/// (as the scene "Game") it builds its board at once.
/// </summary>
public static class GameDotScene
{
    public const string Name = "GameDot";

    /// <summary>The board's side in reference units.</summary>
    public const float BoardSize = 1000;

    /// <summary>Beside the level menu it takes the menu's camera; alone it brings its own and readies the run.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Read before anything is added, since DotCamera.Add creates a main camera and a later
        // check would no longer tell the two cases apart.
        var alone = world.MainCamera == null;
        if (alone)
        {
            DotCamera.Add(world);
            DotMusic.Add(world);
        }
        BuildScreen(world);
        // Comes after BuildScreen because GameStart looks up the LinkDot board in its Update and
        // gives up if it finds none.
        if (alone) world.CreateObject("GameStart").AddComponent<GameStart>();
    }

    public static MainScript BuildScreen(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DotLanguages.Add(world);
        // A daily is asked for again by the play scene's start; the level list never plays one.
        GameData.getInstance().dailyLevel = null;
        var canvas = Kit.Canvas(world, "GameDotCanvas", 5);
        PlayTime.Add(canvas.GameObject, ConnectDotsPuzzle.Id);
        var root = canvas.GetComponent<RectTransform>()!;
        var main = canvas.GameObject.AddComponent<MainScript>();
        var all = Kit.Stretched(root.Transform, "all_game");
        main.all_game = all;
        Kit.Image(all, DotArt.Sky, Color.White, raycast: true);
        var t = all.Transform;

        var menuButton = Kit.IconButton(Kit.Pinned(t, "btnMenu", UiAnchor.TopLeft, new Vector2(130), new Vector2(40, -60)), DotArt.Back, Color.White, main.loadLevelScene, DotArt.WhiteButton);
        Tint(menuButton, Ink);
        var home = Kit.IconButton(Kit.Pinned(t, "btnMain", UiAnchor.TopRight, new Vector2(130), new Vector2(-40, -60)), DotArt.Home, Color.White, () => main.buttonHandler("btnMain"), DotArt.WhiteButton);
        Tint(home, Ink);
        main.lbLevel = Kit.Label(Kit.Pinned(t, "lb_level", UiAnchor.Top, new Vector2(600, 110), new Vector2(0, -50)), "", 84);
        main.lbDifficulty = Kit.Label(Kit.Pinned(t, "lb_difficulty", UiAnchor.Top, new Vector2(600, 60), new Vector2(0, -160)), "", 46);
        main.lbIns = Kit.Label(Kit.Pinned(t, "lb_ins", UiAnchor.Top, new Vector2(1000, 130), new Vector2(0, -240)), "", 42);

        var board = Board(t, new Vector2(0, 20));
        main.board = board;
        DotCursor.Attach(board, main);
        var stats = Kit.Label(Kit.Pinned(t, "lb_stats", UiAnchor.Bottom, new Vector2(1000, 64), new Vector2(0, 390)), "", 42);
        var line = stats.GameObject.AddComponent<DotStats>();
        line.board = board;
        line.label = stats;

        main.btnRetry = Kit.IconButton(Kit.Pinned(t, "btnRetryB", UiAnchor.Bottom, new Vector2(170), new Vector2(-160, 200)), DotArt.Restart, Color.White, main.OnRetryClick, DotArt.BlueButton);
        main.btnTip = Kit.IconButton(Kit.Pinned(t, "btnTip", UiAnchor.Bottom, new Vector2(170), new Vector2(160, 200)), DotArt.Bulb, Color.White, null, DotArt.OrangeButton);
        var badge = Kit.Pinned(main.btnTip.Transform, "Count", UiAnchor.TopRight, new Vector2(72), new Vector2(20, 20));
        Kit.Image(badge, DotArt.Dot, new Color(0.9f, 0.16f, 0.3f));
        main.lbTip = Kit.Label(Kit.Stretched(badge.Transform, "Label"), "3", 44);

        main.tippanel = GameDotPanels.Tip(root.Transform, main);
        main.btnTip.OnClick += main.tippanel.showTipPanel;
        (main.panelWin, main.winpanel) = GameDotPanels.Win(root.Transform, main);

        var mask = Kit.Stretched(root.Transform, "mask");
        main.mask = Kit.Image(mask, DotArt.Shade, Color.Black, raycast: true);
        mask.GameObject.SetActive(false);
        KeyCard.Attach(world, Kit, "Keys", DotCursor.Keys).Active = () => main.all_level == null || main.all_game.AnchoredPosition.X <= 1;
        return main;
    }

    /// <summary>The board "linkdot" on its face, centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static LinkDot Board(Transform parent, Vector2 position)
    {
        var frame = Kit.Pinned(parent, "linkdot", UiAnchor.Middle, new Vector2(BoardSize + 40), position);
        Kit.Image(frame, DotArt.BoardFace, Color.White);
        var board = frame.GameObject.AddComponent<LinkDot>();
        board.container = Kit.Pinned(frame.Transform, "container", UiAnchor.Middle, new Vector2(BoardSize), Vector2.Zero);
        return board;
    }

    private static void Tint(Button button, Color colour)
    {
        var icon = button.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = colour;
    }
}
