/*
 * Lays out the intro's objects and hands them to IntroControl, which does the moving. Build adds
 * that component to the canvas object first and fills its fields afterwards; they start as null
 * and its Start and timed steps use them unchecked, so they must be set before Start runs. Several
 * positions and counts here have to agree with the stops and step limits held in IntroControl.
 * Smoke and Hero draw their pictures in code.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Builds "IntroScene": the dry garden under smoke, the water-drop hero, the story box, the spring and Skip.</summary>
public static class IntroScene
{
    public const string Name = "IntroScene";
    public const int BuildIndex = 15;

    /// <summary>
    /// IntroControl's steps fit four texts: index 0 is up from the start, NextText shows 1 and 2 at
    /// 8-second steps, and showLastText shows 3 after the walk. A fifth would never appear, and
    /// with three the box would come back empty.
    /// </summary>
    public static readonly string[] Story =
    [
        "Long ago, clear rills ran through every island garden.",
        "Then the smoke came. The springs ran low and the sprouts began to wilt.",
        "Only the old pipes under the soil still remember the way.",
        "Turn the pipes, lead clean water to every sprout, and the garden will bloom again!",
    ];

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NoBanner.On(world);
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = PipePalette.GardenBottom;
        var canvas = Kit.Canvas(world, "IntroUi").Transform;
        var intro = canvas.GameObject.AddComponent<IntroControl>();
        Kit.Backdrop(canvas, "IntroBackdrop", Color.FromHex("#D9D2C0"), Color.FromHex("#9C9A5A"));
        intro.khoito = Smoke(canvas, "khoito", new Vector2(260, 640), 420);
        intro.khoinho = Smoke(canvas, "khoinho", new Vector2(-300, 720), 260);
        for (var i = 0; i < 5; i++)
        {
            // The i % 2 term lifts every second sprout by 50: (-400, -800), (-200, -750), (0,
            // -800) and so on to (400, -800).
            var at = new Vector2(-400 + 200 * i, -800 + (i % 2) * 50);
            Kit.Image(Kit.Pinned(canvas, "Wilted", new Vector2(0.5f, 0.5f), new Vector2(520, 520), at), BadgeArt.SproutDry, Color.White);
        }
        var spring = Kit.Pinned(canvas, "Spring", new Vector2(0.5f, 0.5f), new Vector2(380, 260), new Vector2(140, -560));
        Kit.Image(spring, Kit.CardSprite, PipePalette.Casing);
        var waterRect = Kit.Inset(spring.Transform, "water", 22);
        intro.water = Kit.Image(waterRect, Kit.CardSprite, PipePalette.Water);
        intro.water.Type = ImageType.Filled;
        intro.water.FillMethod = FillMethod.Vertical;
        // Starts below AnimWater's first step of 1/8 (0.125), so the level only rises; the eighth
        // step reaches 1.
        intro.water.FillAmount = 0.08f;
        Kit.Heading(Kit.Pinned(spring.Transform, "SpringName", new Vector2(0.5f, 1), new Vector2(380, 70), new Vector2(0, 70)).Transform, "Text", "The old spring", 44);

        // The zero position does not last: IntroControl.Start puts the hero at its first stop,
        // (-700, -420).
        intro.nhanvat = Kit.Pinned(canvas, "nhanvat", new Vector2(0.5f, 0.5f), new Vector2(240, 280), Vector2.Zero);
        Kit.Image(intro.nhanvat, Hero(), Color.White);

        // Centred on the hero's last stop, (140, -200), so the sparkles ring the place it floats
        // up to; move both together.
        intro.hieuung = Kit.Pinned(canvas, "hieuung", new Vector2(0.5f, 0.5f), new Vector2(500, 500), new Vector2(140, -200)).GameObject;
        intro.hieuungArray = new GameObject[8];
        for (var i = 0; i < 8; i++)
        {
            // Eighths of a circle of radius 180: sparkle 0 sits at (180, 0), sparkle 2 at (0,
            // 180). AnimHieuUng lights indexes 0 to 7 in turn, so its limit and this count must
            // match.
            var a = MathF.PI / 4 * i;
            var rt = Kit.Pinned(intro.hieuung.Transform, "Sparkle" + i, new Vector2(0.5f, 0.5f), new Vector2(120, 120), new Vector2(180 * MathF.Cos(a), 180 * MathF.Sin(a)));
            Kit.Image(rt, Kit.Icon(IconKind.Star), Color.FromHex("#FFF59D"));
            rt.GameObject.SetActive(false);
            intro.hieuungArray[i] = rt.GameObject;
        }
        intro.hieuung.SetActive(false);

        var box = Kit.Pinned(canvas, "otext", new Vector2(0.5f, 0.5f), new Vector2(940, 420), new Vector2(0, 180));
        Kit.Image(box, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.96f));
        intro.otext = box.GameObject;
        intro.textArray = new GameObject[Story.Length];
        for (var i = 0; i < Story.Length; i++)
        {
            var t = Kit.Label(Kit.Inset(box.Transform, "Text" + i, 40).Transform, "Text", Story[i], 58, PipePalette.Ink, style: PipeTheme.Light);
            // The label's parent is what gets switched and stored, because ShowOnly toggles whole
            // entries. Entry 0 must start active: ShowOnly first runs after 8 seconds, with index
            // 1.
            t.GameObject.Transform.Parent!.GameObject.SetActive(i == 0);
            intro.textArray[i] = t.GameObject.Transform.Parent!.GameObject;
        }
        Kit.Button(Kit.Pinned(canvas, "Skip", new Vector2(1, 1), new Vector2(240, 110), new Vector2(-150, -100)), "Skip", PipePalette.ButtonBlue, 48, intro.toLevelScene);
        // Stays inactive until ChangeScene shows it, 0.4 seconds before the level list loads.
        var veil = Kit.Stretched(canvas, "changeScene");
        Kit.Image(veil, null, new Color(1, 1, 1, 0.8f));
        veil.GameObject.SetActive(false);
        intro.changeScene = veil.GameObject;
        intro.showScene = veil.GameObject;
    }

    private static Image Smoke(Transform canvas, string name, Vector2 at, float size)
    {
        var sprite = Sprite.Custom("intro-smoke", 256, 200, c =>
        {
            foreach (var (x, y, r) in new[] { (70f, 120f, 60f), (130f, 90f, 72f), (190f, 120f, 56f), (120f, 140f, 50f) }) c.FillCircle(x, y, r, new Color(0.45f, 0.44f, 0.42f, 0.75f));
        });
        // The factor 0.78 keeps the sprite's 200 to 256 shape: size 420 gives a height of about
        // 328.
        return Kit.Image(Kit.Pinned(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(size, size * 0.78f), at), sprite, Color.White);
    }

    // The hero: a round water drop with a leaf on its head.
    private static Sprite Hero() => Sprite.Custom("intro-hero", 240, 280, c =>
    {
        // Here y grows downwards, unlike the canvas positions. The triangle's base at y 150 runs
        // from 44 to 196, inside the circle's 40 to 200 at that height, so the two join without a
        // corner.
        c.FillPolygon([new Vector2(120, 20), new Vector2(196, 150), new Vector2(44, 150)], PipePalette.Water);
        c.FillCircle(120, 176, 84, PipePalette.Water);
        c.FillEllipse(92, 140, 18, 26, new Color(1, 1, 1, 0.45f));
        c.FillCircle(96, 180, 11, PipePalette.Ink);
        c.FillCircle(146, 180, 11, PipePalette.Ink);
        c.StrokeArc(121, 200, 26, 20, 140, 6, PipePalette.Ink);
        c.FillEllipse(150, 26, 30, 12, PipePalette.Leaf);
    });
}
