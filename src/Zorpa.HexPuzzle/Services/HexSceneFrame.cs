using static Zorpa.HexPuzzle.HexTheme;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>What every puzzle scene has: the camera, the sky canvas with its honeycomb, the dialog layer and the fader on top.</summary>
internal static class HexSceneFrame
{
    public static Canvas Build(World world, string canvasName)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = HexPalette.SkyTop;
        var canvas = Kit.Canvas(world, canvasName, 0);
        HexTheme.Sky(canvas.Transform);
        Honeycomb(canvas.Transform);
        DialogTemplates.Build(world);
        var faderCanvas = Kit.Canvas(world, "FaderCanvas", 50);
        var veil = Kit.Stretched(faderCanvas.Transform, "ScreenFader");
        var fader = veil.GameObject.AddComponent<ScreenFader>();
        fader.image = Kit.Image(veil, null, Color.Black, raycast: true);
        return canvas;
    }

    // Enough cells to cover the tallest and the widest screen the canvas is shown on.
    private static void Honeycomb(Transform canvas)
    {
        var grid = Kit.Pinned(canvas, "Honeycomb", new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        var tiles = grid.GameObject.AddComponent<GridTile>();
        tiles.parentTransform = grid.Transform;
        tiles.numRight = 3;
        tiles.numTop = 7;
        tiles.tile = parent => Kit.Image(Kit.Pinned(parent, "Cell", new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(240, 208), System.Numerics.Vector2.Zero), HexSprites.Backdrop, Color.White);
    }
}
