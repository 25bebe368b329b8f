/*
 * Lays out the level editor's screen and wires it to one WaterEditor component, which holds the
 * draft and does the work. Build creates the camera, the canvas and the editor, then the bottles,
 * swatches and command buttons, whose clicks call the editor's methods. It also hands the editor
 * the views it repaints: the cells, bottle rectangles, swatches and two labels. The editor finds
 * these by position in its lists, so the order in which they are added matters.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Builds "WaterEditor", the water sort's "Make a level" screen (<see cref="WaterEditor"/>).</summary>
public static class WaterEditorScene
{
    public const string Name = "WaterEditor";

    public const int BuildIndex = 30;

    private const int PerRow = WaterEditor.BottlesPerRow;

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = UiPalette.SkyTop;
        var canvas = Kit.Canvas(world, "EditorCanvas");
        Kit.Image(Kit.Stretched(canvas.Transform, "Background"), Sprite.Gradient("editor-sky", 4, 256, UiPalette.SkyTop, UiPalette.SkyBottom), Color.White);
        // Created ahead of the widgets because their click handlers bind to this instance.
        var editor = canvas.GameObject.AddComponent<WaterEditor>();

        Kit.Label(Kit.Pinned(canvas.Transform, "Title", new Vector2(0.5f, 1), new Vector2(900, 110), new Vector2(0, -40)),
            "Make a level", 72, UiPalette.Ink, Bold);
        Kit.Button(Kit.Pinned(canvas.Transform, "Back", new Vector2(0, 1), new Vector2(180, 96), new Vector2(110, -50)), "Back", UiPalette.No, 36, editor.Back);

        // Bottles in two rows of six, each four cells tall, the bottom cell lowest.
        for (var b = 0; b < WaterLevelDraft.MaxBottles; b++)
        {
            var (row, column) = (b / PerRow, b % PerRow);
            // Refresh in WaterEditor recomputes this position with the same 170, -420 and 480 to
            // centre a short row, so change both together. Bottle 7 is row 1, column 1, at x = (1
            // - 2.5) * 170 = -255, y = -900.
            var bottle = Kit.Pinned(canvas.Transform, "EditBottle" + b, new Vector2(0.5f, 1), new Vector2(150, 440),
                new Vector2((column - (PerRow - 1) / 2f) * 170, -420 - row * 480));
            // A copy for each pass: the lambda would otherwise share b, and every tap would send
            // its final value, 12.
            var index = b;
            Kit.Button(bottle, "", new Color(1, 1, 1, 0.55f), 10, () => editor.TapBottle(index), Kit.CardSprite);
            var cells = new List<Image>();
            for (var u = 0; u < LevelAssetReader.BottleCapacity; u++)
            {
                // Unit 0 sits lowest, matching the draft's bottom-first order; the heights run 60,
                // 160, 260, 360.
                var cell = Kit.Pinned(bottle.Transform, "Unit" + u, new Vector2(0.5f, 0), new Vector2(120, 95), new Vector2(0, 60 + u * 100));
                cells.Add(Kit.Image(cell, Kit.PillSprite, Color.White));
            }
            editor.Cells.Add(cells);
            editor.BottleViews.Add(bottle);
        }

        // The palette: every liquid colour, then "Take".
        for (var s = 0; s <= LiquidPalette.Count; s++)
        {
            // Take must stay the last swatch, since Refresh treats the final entry as Take when it
            // enlarges the chosen one.
            var take = s == LiquidPalette.Count;
            // Colours wrap after seven by integer division: s = 8 gives x = (1 - 3) * 115 - 80 =
            // -310, y = -1515.
            var swatch = Kit.Pinned(canvas.Transform, take ? "SwatchTake" : "Swatch" + s, new Vector2(0.5f, 1), take ? new Vector2(170, 100) : new Vector2(100, 100),
                take ? new Vector2(430, -1450) : new Vector2((s % 7 - 3) * 115 - 80, -1400 - s / 7 * 115));
            var colour = take ? WaterEditor.Take : s;
            Kit.Button(swatch, take ? "Take" : "", take ? UiPalette.Link : LiquidPalette.ColorOf(s), 34, () => editor.Pick(colour));
            editor.Swatches.Add(swatch.GameObject);
        }

        Row(canvas.Transform, -1660, ("+ Bottle", UiPalette.Accent, editor.AddBottle), ("- Bottle", UiPalette.Accent, editor.RemoveBottle),
            ("Undo", UiPalette.Link, editor.Undo), ("Redo", UiPalette.Link, editor.Redo));
        Row(canvas.Transform, -1780, ("Test", UiPalette.Yes, editor.Test), ("Check", UiPalette.Yes, editor.Check), ("Copy code", UiPalette.Accent, editor.CopyCode));

        editor.Status = Kit.Label(Kit.Pinned(canvas.Transform, "Status", new Vector2(0.5f, 1), new Vector2(1000, 120), new Vector2(0, -1230)), "", 34, UiPalette.Ink);
        editor.Status.Wrap = true;
        editor.MyLevels = Kit.Label(Kit.Pinned(canvas.Transform, "MyLevels", new Vector2(0.5f, 1), new Vector2(1000, 60), new Vector2(0, -1330)), "", 26, UiPalette.InkSoft);
    }

    private static void Row(Transform canvas, float fromTop, params (string Caption, Color Color, Action Click)[] buttons)
    {
        const float width = 240, gap = 20;
        // Centres the row on x = 0: four buttons start at -390 and step by 260 to 390.
        var start = -(buttons.Length - 1) * (width + gap) / 2;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Object names come from captions: "+ Bottle" becomes "EditAddBottle".
            var rect = Kit.Pinned(canvas, "Edit" + buttons[i].Caption.Replace(" ", "", StringComparison.Ordinal).Replace("+", "Add", StringComparison.Ordinal).Replace("-", "Remove", StringComparison.Ordinal),
                new Vector2(0.5f, 1), new Vector2(width, 100), new Vector2(start + i * (width + gap), fromTop));
            Kit.Button(rect, buttons[i].Caption, buttons[i].Color, 36, buttons[i].Click);
        }
    }
}
