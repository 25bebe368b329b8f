using static Zorpa.MatchBlocks.CandyTheme;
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
        var canvas = Kit.Canvas(world, canvasName);
        Kit.Image(Kit.Stretched(canvas.Transform, "Sky"), CandySprites.Sky, Color.White);
        return canvas;
    }
}
