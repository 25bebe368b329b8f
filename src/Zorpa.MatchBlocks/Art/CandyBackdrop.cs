using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>What every match-blocks scene starts with: the run's services, a camera and a canvas over the sky.</summary>
public static class CandyBackdrop
{
    public static Canvas Build(World world, string canvasName)
    {
        ArgumentNullException.ThrowIfNull(world);
        CandyServices.Ensure(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = CandyPalette.SkyBottom;
        var canvas = CandyUi.Canvas(world, canvasName);
        CandyUi.Paint(CandyUi.Fill(canvas.Transform, "Sky"), CandySprites.Sky, Color.White);
        return canvas;
    }
}
