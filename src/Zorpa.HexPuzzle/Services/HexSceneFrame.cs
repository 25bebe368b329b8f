using static Zorpa.HexPuzzle.HexTheme;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>What every puzzle scene has: the camera, the sky canvas, the dialog layer and the fader on top.</summary>
internal static class HexSceneFrame
{
    public static Canvas Build(World world, string canvasName)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = HexPalette.SkyTop;
        var canvas = Kit.Canvas(world, canvasName, 0);
        HexTheme.Sky(canvas.Transform);
        DialogTemplates.Build(world);
        var faderCanvas = Kit.Canvas(world, "FaderCanvas", 50);
        var veil = Kit.Stretched(faderCanvas.Transform, "ScreenFader");
        var fader = veil.GameObject.AddComponent<ScreenFader>();
        fader.image = Kit.Image(veil, null, Color.Black, raycast: true);
        return canvas;
    }
}
