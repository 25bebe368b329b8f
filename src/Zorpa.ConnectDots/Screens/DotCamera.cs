using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The plain camera behind the connect-dots screens, which are all drawn on canvases.</summary>
public static class DotCamera
{
    public static Camera Add(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = DotPalette.SkyBottom;
        return camera;
    }
}
