/*
 * Checks that FillScreen scales a background evenly until it covers an orthographic camera's view,
 * with no more overhang than needed, and keeps following the camera. The test works out the view
 * size from the camera and screen, compares the drawn size with it, then changes the camera and
 * looks again.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class FillScreenTests
{
    /// <summary>
    /// First row: size 5 gives a view 10 high and 10 * 540 / 960 = 5.625 wide. A 2 by 4 sprite
    /// needs 2.8125 for the width and 2.5 for the height, and the larger wins. In the last row both
    /// sides need 2.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2f, 4f, 5f, 2.8125f)]
    [InlineData(540, 960, 8f, 4f, 5f, 2.5f)]
    [InlineData(600, 800, 3f, 4f, 4f, 2f)]
    public void The_background_is_scaled_every_frame_to_cover_the_view_with_one_side_exact(
        int screenW, int screenH, float spriteW, float spriteH, float orthoSize, float expected)
    {
        GameObject background = null!;
        Camera camera = null!;
        var scenes = new SceneList();
        scenes.Add(0, "Pieces", world =>
        {
            camera = world.CreateObject("Main Camera").AddComponent<Camera>();
            camera.GameObject.Tag = "MainCamera";
            camera.OrthographicSize = orthoSize;
            background = world.CreateObject("Background");
            // The sprite is made in pixels, while the sizes in the rows are world units at 100
            // pixels each.
            var sprite = Sprite.Gradient("bg", (int)(spriteW * 100), (int)(spriteH * 100), Color.White, Color.Black);
            background.AddComponent<SpriteRenderer>().Sprite = sprite;
            background.AddComponent<FillScreen>();
        });
        using var host = new HeadlessHost(new WorldOptions
        {
            Scenes = scenes, Prefs = new MemorySettingsStore(), ScreenWidth = screenW, ScreenHeight = screenH,
        });
        host.Start("Pieces");

        host.StepFrames();

        Assert.Equal(new Vector3(expected, expected, 1), background.Transform.LocalScale, new Vector3Comparer(1e-3f));
        var viewHeight = 2 * orthoSize;
        var viewWidth = viewHeight * screenW / screenH;
        var drawnW = spriteW * expected;
        var drawnH = spriteH * expected;
        Assert.True(drawnW >= viewWidth - 1e-3f && drawnH >= viewHeight - 1e-3f, "the background leaves part of the view bare");
        Assert.True(MathF.Abs(drawnW - viewWidth) < 1e-3f || MathF.Abs(drawnH - viewHeight) < 1e-3f,
            "neither side of the background matches the view");

        // Doubling the size doubles the view, so a scale set only once at the start would fail
        // here.
        camera.OrthographicSize = orthoSize * 2;
        host.StepFrames();
        Assert.Equal(expected * 2, background.Transform.LocalScale.X, 3);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, so the code is
        /// constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
