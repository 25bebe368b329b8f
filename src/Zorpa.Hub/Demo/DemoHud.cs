/*
 * Lays out the demo's canvas in code and hands the live parts to a DemoController. Build creates
 * the rectangles through the Label and Ring helpers, which set what their callers share, and then
 * adjusts each result. The controller is added last because it needs the finished button, counter
 * and ring, plus a coin that belongs to the world and not to this canvas. After Build returns,
 * clicks and the ring's fill are the controller's work.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>The demo's UI layer: titles, a button that counts clicks, a radial progress ring and a wrapped hint.</summary>
internal static class DemoHud
{
    private static readonly Color Ink = Color.FromHex("#1B2340");

    public static void Build(World world, Transform coin)
    {
        var canvas = world.Ui.CreateCanvas("Demo Canvas");
        // Scale by height, as the world camera does, so the UI stays lined up with the world objects.
        canvas.MatchWidthOrHeight = 1;
        var root = canvas.Transform;

        // Anchors with y = 1 hang from the top edge, so offsets down the screen are negative; the
        // hint below uses y = 0 and a positive offset.
        Label(world, root, "Title", "Zorpa Puzzle Collection", new Vector2(0.5f, 1), new Vector2(1040, 110), new Vector2(0, -110), 70, bold: true)
            .Configure(t =>
            {
                t.OutlineColor = Ink;
                t.OutlineWidth = 6;
            });
        Label(world, root, "Subtitle", "Engine demo", new Vector2(0.5f, 1), new Vector2(1000, 70), new Vector2(0, -228), 46, bold: false)
            .Configure(t => t.Color = Color.White.WithAlpha(0.9f));

        var buttonRect = world.Ui.CreateRect("Demo Button", root);
        buttonRect.SetAnchors(new Vector2(0.5f), new Vector2(520, 164), new Vector2(0, -390));
        var plate = buttonRect.GameObject.AddComponent<Image>();
        plate.Sprite = Sprite.RoundedRect("demo-button", 120, 82, 40,
            Paint.Vertical(Color.FromHex("#5BE08A"), Color.FromHex("#2BAF5C")), Color.FromHex("#1E8F4A"), 4);
        plate.Type = ImageType.Sliced;
        // The rectangle is 164 high and the sprite 82, a ratio of two; 0.5 is its inverse. Keep
        // the three in step when resizing.
        plate.PixelsPerUnitMultiplier = 0.5f;
        var button = buttonRect.GameObject.AddComponent<Button>();
        var label = Label(world, buttonRect.Transform, "Label", "Tap me", new Vector2(0.5f), new Vector2(500, 120), Vector2.Zero, 64, bold: true);
        label.OutlineColor = Color.FromHex("#145C30");
        label.OutlineWidth = 5;

        var counter = Label(world, root, "Counter", "No taps yet", new Vector2(0.5f), new Vector2(900, 70), new Vector2(0, -560), 44, bold: true);

        // The track is a faint, complete ring with the same place, size and sprite as the moving
        // one, so the unfilled part of the circle stays visible.
        var track = Ring(world, root, "Ring Track", Color.White.WithAlpha(0.25f));
        track.Type = ImageType.Simple;
        var ring = Ring(world, root, "Ring", Color.FromHex("#FFD166"));
        ring.Type = ImageType.Filled;
        // Nothing here sets the fill amount: the controller's looping tween drives it from 0 to 1,
        // 2.4 seconds each way through.
        ring.FillMethod = FillMethod.Radial360;

        Label(world, root, "Hint", "Click the button: it dips, counts, chimes and pops the coin. Esc quits, F11 toggles full screen.",
                new Vector2(0.5f, 0), new Vector2(780, 100), new Vector2(0, 22), 30, bold: false)
            .Configure(t =>
            {
                t.Wrap = true;
                t.Color = Color.White.WithAlpha(0.85f);
            });

        // The fields are assigned after AddComponent, so this relies on the controller's Start
        // running later: Start subscribes to Button at once and would fail on null.
        var controller = root.GameObject.AddComponent<DemoController>();
        controller.Button = button;
        controller.Counter = counter;
        controller.Ring = ring;
        controller.Coin = coin;
    }

    private static Image Ring(World world, Transform root, string name, Color color)
    {
        var rt = world.Ui.CreateRect(name, root);
        rt.SetAnchors(new Vector2(0.5f), new Vector2(132, 132), new Vector2(0, -690));
        var image = rt.GameObject.AddComponent<Image>();
        // Painted white so that the image's colour alone tells the track from the ring.
        image.Sprite = Sprite.Ring("demo-progress-ring", 132, 22, Color.White);
        image.Color = color;
        return image;
    }

    private static Text Label(World world, Transform parent, string name, string value, Vector2 anchor, Vector2 size, Vector2 position,
        float fontSize, bool bold)
    {
        var rt = world.Ui.CreateRect(name, parent);
        rt.SetAnchors(anchor, size, position);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// Runs the setter at once and returns the same text, so that extra settings can be chained
    /// onto a Label call without a local variable.
    /// </summary>
    private static Text Configure(this Text text, Action<Text> set)
    {
        set(text);
        return text;
    }
}
