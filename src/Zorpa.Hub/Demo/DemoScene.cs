/*
 * Fills an empty world with the demo: a 2D camera, a background, a card with shapes on it, a
 * bobbing coin, a tumbling box and the UI layer. Build runs once and only creates objects;
 * afterwards the attached components (CoverCamera, Bobber, Spinner, Tumbler and the UI's
 * controller) do the moving. Depth is settled by sorting layers and orders within the 2D picture,
 * and by camera depth for the box. The coin has to exist before DemoHud.Build, which passes its
 * transform to the controller.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>
/// A showcase of what the engine draws and hears: gradient background, a sliced card with a shadow,
/// shapes, a rotated and scaled sprite, a mask, world text, a perspective box, and a UI layer with
/// outlined and wrapped text, a button with a sound and tween, and a radial fill. It stands in as the
/// first scene until the hub's screens exist.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color Ink = Color.FromHex("#1B2340");
    private static readonly Color Paper = Color.FromHex("#FDFBF7");

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        // The box's camera gets no such tag, which keeps the two apart for code that asks for the
        // main camera, such as CoverCamera.
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        // Half the visible height, so 9.6 units are in view. The box's position in SpinningBox is
        // worked out from this number and must change with it.
        cam.OrthographicSize = 4.8f;
        cam.BackgroundColor = Color.FromHex("#2B3A67");
        camera.AddComponent<QuitOnBack>();

        var background = world.CreateObject("Background");
        var bg = background.AddComponent<SpriteRenderer>();
        bg.Sprite = Sprite.Gradient("demo-background", 32, 256, Color.FromHex("#7FB8F0"), Color.FromHex("#3E4F9C"));
        bg.SortingLayerName = "Background";
        // The gradient is only 32 by 256, so CoverCamera rescales it to the view every frame.
        background.AddComponent<CoverCamera>();

        // The card spans x from -1.95 to 1.95 and y from -0.7 to 3.0; the positions used for the
        // shapes and the caption lie inside that.
        Card(world, new Vector2(0, 1.15f), new Vector2(3.9f, 3.7f));
        Shapes(world);
        Text(world, "Caption", "Shapes, masks and text from\nthe engine's draw list", new Vector2(0, -0.25f), 0.17f, Ink, Color.Clear, 0);

        var coin = world.CreateObject("Coin");
        coin.Transform.LocalPosition = new Vector3(-1.2f, -3.45f, 0);
        coin.AddComponent<SpriteRenderer>().Sprite = Sprite.Icon("demo-coin", IconKind.Coin, 72, Color.White);
        // Bobber writes only the position and the click's punch only the scale, so both can act on
        // the coin at once.
        coin.AddComponent<Bobber>();

        SpinningBox(world);
        DemoHud.Build(world, coin.Transform);
    }

    private static void Card(World world, Vector2 at, Vector2 size)
    {
        var cardSprite = Sprite.RoundedRect("demo-card", 96, 96, 30, Paper, Color.FromHex("#D9D3C7"), 3);
        // Same dimensions and corner radius as the card, so the two outlines match when both are
        // sliced to one size.
        var shadowSprite = Sprite.RoundedRect("demo-card-shadow", 96, 96, 30, Color.Black);

        var shadow = world.CreateObject("Card Shadow");
        shadow.Transform.LocalPosition = new Vector3(at.X + 0.05f, at.Y - 0.09f, 0);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.Sprite = shadowSprite;
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Size = size;
        sr.Color = new Color(0, 0, 0, 0.22f);
        // Orders -2 and -1 put the shadow under the card, and both under shapes left at a higher
        // order.
        sr.SortingOrder = -2;

        var card = world.CreateObject("Card");
        card.Transform.LocalPosition = new Vector3(at, 0);
        var cr = card.AddComponent<SpriteRenderer>();
        cr.Sprite = cardSprite;
        cr.DrawMode = SpriteDrawMode.Sliced;
        cr.Size = size;
        cr.SortingOrder = -1;
    }

    private static void Shapes(World world)
    {
        Shape(world, "Circle", Sprite.Circle("demo-circle", 80, Paint.Vertical(Color.FromHex("#FF7A7A"), Color.FromHex("#D93A4A"))),
            new Vector2(-1.2f, 2.25f));
        Shape(world, "Hexagon", Sprite.Hexagon("demo-hexagon", 84, true, Color.FromHex("#FFC542"), Color.FromHex("#C98A12"), 4, 6),
            new Vector2(0, 2.25f));
        Shape(world, "Star", Sprite.Icon("demo-star", IconKind.Star, 84, Color.FromHex("#8C5CF2")), new Vector2(1.2f, 2.25f));

        var bar = Shape(world, "Spinner", Sprite.RoundedRect("demo-bar", 100, 56, 18, Paint.Horizontal(Color.FromHex("#39C2D7"),
            Color.FromHex("#2A7FD4"))), new Vector2(-0.85f, 0.8f));
        bar.Transform.LocalScale = new Vector3(1.25f, 0.85f, 1);
        bar.Transform.LocalAngle = 20;
        // Starts from the 20 degrees set above and makes a full turn in 8 seconds, against the
        // stripes' direction.
        bar.AddComponent<Spinner>().DegreesPerSecond = -45;

        var window = world.CreateObject("Masked Window");
        window.Transform.LocalPosition = new Vector3(0.95f, 0.8f, 0);
        window.AddComponent<SpriteMask>().Sprite = Sprite.Circle("demo-mask", 110, Color.White);
        // Stripes and ring are children of the window and so are centred on it; only the stripes
        // get a Spinner, so the round opening itself stays still.
        var stripes = world.CreateObject("Stripes", window.Transform);
        var st = stripes.AddComponent<SpriteRenderer>();
        st.Sprite = Sprite.Custom("demo-stripes", 160, 160, c =>
        {
            // Each stripe is 10 wide, starts 20 after the last and leans 160 sideways over the
            // height of 160. Starting at -8 is what fills the top left: that stripe meets the top
            // edge at x = 0, while i = 7 starts at 140 on the bottom edge. The 10 between
            // neighbours stays unpainted.
            for (var i = -8; i < 8; i++)
                c.FillPolygon(new Vector2[] { new(i * 20, 0), new(i * 20 + 10, 0), new(i * 20 + 170, 160), new(i * 20 + 160, 160) },
                    i % 2 == 0 ? Color.FromHex("#2FB67C") : Color.FromHex("#F2F2F2"));
        });
        // Clips the stripes to the circle. The square is 160 wide against the mask's 110, so its
        // corners and edges stay hidden as it turns.
        st.VisibleInsideMask = true;
        stripes.AddComponent<Spinner>().DegreesPerSecond = 30;
        var ring = world.CreateObject("Mask Ring", window.Transform);
        var rr = ring.AddComponent<SpriteRenderer>();
        // At 114 across and 5 thick the ring reaches in to 104, which covers the mask's edge at
        // 110.
        rr.Sprite = Sprite.Ring("demo-ring", 114, 5, Ink);
        rr.SortingOrder = 1;
    }

    private static GameObject Shape(World world, string name, Sprite sprite, Vector2 at)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go;
    }

    private static TextMesh Text(World world, string name, string text, Vector2 at, float size, Color color, Color outline,
        float outlineWidth)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = size;
        // The height follows the font size, leaving room for the caption's two lines: 0.17 gives a
        // box 0.51 high.
        t.BoxSize = new Vector2(4.4f, size * 3);
        t.Color = color;
        t.OutlineColor = outline;
        t.OutlineWidth = outlineWidth;
        t.SortingLayerName = "Front";
        return t;
    }

    private static void SpinningBox(World world)
    {
        var eye = world.CreateObject("Box Camera");
        // Ten units in front of the box with a 60 degree view, the visible height there is 2 * 10
        // * tan(30), about 11.55; divided by 9.6 that gives the 1.2 used below.
        eye.Transform.LocalPosition = new Vector3(0, 0, 10);
        var cam = eye.AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 60;
        cam.Depth = 1;
        // Keeps the 2D picture already drawn by the main camera, since this one draws after it.
        cam.ClearToColor = false;

        var box = world.CreateObject("Box");
        // 1.2 = the perspective camera's visible height at the box over the 2D camera's: it lands at (1.2, -3.45).
        box.Transform.LocalPosition = new Vector3(1.44f, -4.15f, 0);
        var br = box.AddComponent<BoxRenderer>();
        br.Size = new Vector3(0.62f, 0.62f, 0.62f);
        br.Color = Color.FromHex("#FF9F43");
        box.AddComponent<Tumbler>();
    }
}
