/*
 * Builds the play screen in two layers. Build decides whether the scene runs alone and adds what
 * the level menu would otherwise have supplied; BuildScreen makes the canvas, fills the fields of
 * MainScript and returns it, and GameScene calls it directly too. The tip panel, the win panel and
 * the mask are siblings of all_game under the canvas root, not parts of it.
 */
using System.Numerics;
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

    /// <summary>
    /// Adds no camera, music or GameStart, so the caller has to provide these where they are
    /// needed.
    /// </summary>
    public static MainScript BuildScreen(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DotLanguages.Add(world);
        // The sorting order of 5 puts this canvas above the level menu's, which uses the default
        // of 0.
        var canvas = DotUi.Canvas(world, "GameDotCanvas", 5);
        var root = canvas.GetComponent<RectTransform>()!;
        var main = canvas.GameObject.AddComponent<MainScript>();
        var all = DotUi.Stretched(root.Transform, "all_game");
        main.all_game = all;
        DotUi.Image(all, DotArt.Sky, Color.White, raycast: true);
        var t = all.Transform;

        var menuButton = DotUi.IconButton(t, "btnMenu", DotArt.WhiteButton, DotArt.Back, DotUi.TopLeft, 130, new Vector2(40, -60), main.loadLevelScene);
        Tint(menuButton, DotUi.Ink);
        var home = DotUi.IconButton(t, "btnMain", DotArt.WhiteButton, DotArt.Home, DotUi.TopRight, 130, new Vector2(-40, -60), () => main.buttonHandler("btnMain"));
        Tint(home, DotUi.Ink);
        main.lbLevel = DotUi.Label(DotUi.Pinned(t, "lb_level", DotUi.Top, new Vector2(600, 110), new Vector2(0, -50)), "", 84);
        main.lbDifficulty = DotUi.Label(DotUi.Pinned(t, "lb_difficulty", DotUi.Top, new Vector2(600, 60), new Vector2(0, -160)), "", 46);
        main.lbIns = DotUi.Label(DotUi.Pinned(t, "lb_ins", DotUi.Top, new Vector2(1000, 130), new Vector2(0, -240)), "", 42);

        // The frame is 1040 wide around a board of 1000, which leaves a rim of 20 on each side and
        // 20 more to each edge of the 1080 reference width.
        var frame = DotUi.Pinned(t, "linkdot", DotUi.Middle, new Vector2(BoardSize + 40), new Vector2(0, 20));
        DotUi.Image(frame, DotArt.BoardFace, Color.White);
        var container = DotUi.Pinned(frame.Transform, "container", DotUi.Middle, new Vector2(BoardSize), Vector2.Zero);
        var board = frame.GameObject.AddComponent<LinkDot>();
        board.container = container;
        main.board = board;

        main.btnRetry = DotUi.IconButton(t, "btnRetryB", DotArt.BlueButton, DotArt.Restart, DotUi.Bottom, 170, new Vector2(-160, 200), main.OnRetryClick);
        // No handler yet: the click belongs to the tip panel, which is created further down and
        // subscribed there.
        main.btnTip = DotUi.IconButton(t, "btnTip", DotArt.OrangeButton, DotArt.Bulb, DotUi.Bottom, 170, new Vector2(160, 200), null);
        var badge = DotUi.Pinned(main.btnTip.Transform, "Count", DotUi.TopRight, new Vector2(72), new Vector2(20, 20));
        DotUi.Image(badge, DotArt.Dot, new Color(0.9f, 0.16f, 0.3f));
        main.lbTip = DotUi.Label(DotUi.Stretched(badge.Transform, "Label"), "3", 44);

        main.tippanel = GameDotPanels.Tip(root.Transform, main);
        main.btnTip.OnClick += main.tippanel.showTipPanel;
        (main.panelWin, main.winpanel) = GameDotPanels.Win(root.Transform, main);

        var mask = DotUi.Stretched(root.Transform, "mask");
        main.mask = DotUi.Image(mask, DotArt.Shade, Color.Black, raycast: true);
        mask.GameObject.SetActive(false);
        return main;
    }

    /// <summary>
    /// Depends on the "Body" and "Icon" names that DotUi.IconButton gives its children; if either
    /// changes, the lookup yields null and the icon silently keeps its white.
    /// </summary>
    private static void Tint(Button button, Color colour)
    {
        var icon = button.Transform.Find("Body/Icon")?.GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = colour;
    }
}
