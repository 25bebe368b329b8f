using System.Numerics;
using Zorpa.Engine;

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
        var canvas = DotUi.Canvas(world, "BoardTestCanvas");
        var root = canvas.GetComponent<RectTransform>()!;
        DotUi.Image(DotUi.Stretched(root.Transform, "Sky"), DotArt.Sky, Color.White);

        var frame = DotUi.Pinned(root.Transform, "linkdot", DotUi.Middle, new Vector2(GameDotScene.BoardSize + 40), new Vector2(0, 160));
        DotUi.Image(frame, DotArt.BoardFace, Color.White);
        var container = DotUi.Pinned(frame.Transform, "container", DotUi.Middle, new Vector2(GameDotScene.BoardSize), Vector2.Zero);
        frame.GameObject.AddComponent<LinkDot>().container = container;
        frame.GameObject.SetActive(false);

        var host = DotUi.Pinned(root.Transform, "TestMouseTouch", DotUi.Bottom, new Vector2(640, 200), new Vector2(0, 160));
        var touch = host.GameObject.AddComponent<TestMouseTouch>();
        touch.board = frame.GameObject;
        touch.material = DotUi.Image(host, DotArt.WhiteButton, new Color(0.75f, 0.78f, 0.86f), raycast: true);
        DotUi.Label(DotUi.Stretched(host.Transform, "Label"), "Press to start", 64, DotUi.Ink);
    }
}
