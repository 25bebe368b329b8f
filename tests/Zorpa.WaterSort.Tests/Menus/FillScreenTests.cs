using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class FillScreenTests
{
    [Theory]
    [InlineData(540, 960, 2f, 4f, 5f, 11.25f)]
    [InlineData(540, 960, 8f, 4f, 5f, 10f)]
    [InlineData(600, 800, 3f, 4f, 4f, 8f)]
    public void The_background_is_scaled_every_frame_by_the_width_or_height_rule(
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

        camera.OrthographicSize = orthoSize * 2;
        host.StepFrames();
        Assert.Equal(expected * 2, background.Transform.LocalScale.X, 3);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
