using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

/// <summary>Starts a headless world whose only scene is built by the test, and builds UI pieces in it.</summary>
internal static class UiScene
{
    public static HeadlessHost Start(Action<World> build, int width = 540, int height = 960)
    {
        var host = new HeadlessHost(new WorldOptions
        {
            Scenes = new SceneList().Add(0, "Ui", build),
            Prefs = new MemorySettingsStore(),
            ScreenWidth = width,
            ScreenHeight = height,
        });
        host.Start("Ui");
        return host;
    }

    /// <summary>A rect pinned to <paramref name="anchor"/> of its parent with its pivot there.</summary>
    public static RectTransform Pinned(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rt = world.Ui.CreateRect(name, parent);
        rt.SetAnchors(anchor, size, position);
        return rt;
    }

    /// <summary>A rect centred in its parent.</summary>
    public static RectTransform Centered(World world, Transform parent, string name, Vector2 size, Vector2 position = default) =>
        Pinned(world, parent, name, new Vector2(0.5f), size, position);

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        var ok = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    public static void Near(float expected, float actual, float tolerance = 0.001f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The screen bounds of a draw command's local rect.</summary>
    public static Rect ScreenBounds(in DrawCommand cmd) => Rect.Bounds(new Rect(0, 0, cmd.Size.X, cmd.Size.Y), cmd.Transform);
}
