using static Zorpa.HexPuzzle.HexTheme;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// What every puzzle scene has: the camera, the sky canvas, the dialog layer and the fader on top. The menus lay a
/// faint honeycomb over the sky; the game scene leaves it out, as its frames are redrawn while pieces move.
/// </summary>
internal static class HexSceneFrame
{
    public static Canvas Build(World world, string canvasName, bool honeycomb = true)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = HexPalette.SkyTop;
        var canvas = Kit.Canvas(world, canvasName, 0);
        HexTheme.Sky(canvas.Transform);
        if (honeycomb) Honeycomb(canvas.Transform);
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
        tiles.numRight = 2;
        tiles.numTop = 3;
        tiles.tile = parent => Kit.Image(Kit.Pinned(parent, "Cell", new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(480, 420), System.Numerics.Vector2.Zero), HexSprites.Backdrop, Color.White);
    }
}
