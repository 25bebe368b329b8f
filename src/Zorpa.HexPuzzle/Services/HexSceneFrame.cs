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
        var canvas = HexUi.Canvas(world, canvasName, 0);
        HexUi.Sky(canvas.Transform);
        DialogTemplates.Build(world);
        var faderCanvas = HexUi.Canvas(world, "FaderCanvas", 50);
        var veil = HexUi.Fill(faderCanvas.Transform, "ScreenFader");
        var fader = veil.GameObject.AddComponent<ScreenFader>();
        fader.image = HexUi.Image(veil, null, Color.Black, raycast: true);
        return canvas;
    }
}
