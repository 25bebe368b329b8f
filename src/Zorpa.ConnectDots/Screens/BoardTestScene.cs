using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using static Zorpa.ConnectDots.DotTheme;

namespace Zorpa.ConnectDots;

/// <summary>
/// Builds "LinkDotTest": the board alone, without the play screen, and a <see cref="TestMouseTouch"/> host below
/// it. Pressing the host builds level 1 of the easiest difficulty; a won board tells the host, which turns red.
/// </summary>
public static class BoardTestScene
{
    public const string Name = "LinkDotTest";
    public const int BuildNumber = 19;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.MainCamera == null) DotCamera.Add(world);
        DotMusic.Add(world);
        DotLanguages.Add(world);
        world.CreateObject("GameStart").AddComponent<GameStart>();
        var root = Kit.Canvas(world, "BoardTestCanvas").GetComponent<RectTransform>()!;
        Kit.Image(Kit.Stretched(root.Transform, "Sky"), DotArt.Sky, Color.White);

        var board = GameDotScene.Board(root.Transform, new Vector2(0, 160)).GameObject;
        board.SetActive(false);

        var host = Kit.Pinned(root.Transform, "TestMouseTouch", UiAnchor.Bottom, new Vector2(640, 200), new Vector2(0, 160));
        var touch = host.GameObject.AddComponent<TestMouseTouch>();
        touch.board = board;
        touch.material = Kit.Image(host, DotArt.WhiteButton, new Color(0.75f, 0.78f, 0.86f), raycast: true);
        Kit.Label(Kit.Stretched(host.Transform, "Label"), "Press to start", 64);
    }
}
