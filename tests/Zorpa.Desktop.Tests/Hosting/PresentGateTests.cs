/*
 * Checks that PresentGate lets a frame through when its draw list differs from the last one or
 * when an input, window or capture flag is set, and holds it back otherwise. One test feeds it
 * small hand-built lists, the other the draw lists of a running world. A gate remembers earlier
 * calls, so the order of calls matters and each test case starts with a fresh one.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Hosting;

public sealed class PresentGateTests
{
    public enum Change { Nothing, Picture, Input, Window, Capture }

    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.Picture, true)]
    [InlineData(Change.Input, true)]
    [InlineData(Change.Window, true)]
    [InlineData(Change.Capture, true)]
    public void A_frame_is_presented_only_when_something_could_differ_on_screen(Change change, bool presented)
    {
        var gate = new PresentGate();
        var list = ListWith(new Vector2(10, 10));
        Assert.True(gate.ShouldPresent(list, false, false, false)); // the first frame always shows
        Assert.False(gate.ShouldPresent(list, false, false, false));

        // A new list with equal content in all cases but Picture, so Nothing can rest only if the
        // gate compares content and not references. Picture moves the sprite from x 10 to 11.
        var next = change == Change.Picture ? ListWith(new Vector2(11, 10)) : ListWith(new Vector2(10, 10));
        Assert.Equal(presented, gate.ShouldPresent(next, change == Change.Input, change == Change.Window, change == Change.Capture));

        // Once shown, the same picture rests again.
        Assert.False(gate.ShouldPresent(next, false, false, false));
        Assert.Equal(presented ? 2 : 1, gate.Presented);
    }

    [Fact]
    public void A_running_tween_keeps_every_frame_presented_and_the_screen_rests_when_it_ends()
    {
        using var host = new HeadlessHost(new WorldOptions
        {
            Scenes = new SceneList().Add(0, "Test", _ => { }),
            Prefs = new MemorySettingsStore(),
        }).Start("Test");
        host.World.CreateObject("cam").AddComponent<Camera>().OrthographicSize = 5;
        var dot = host.World.CreateObject("dot");
        dot.AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("dot", 40, Color.White);
        var gate = new PresentGate();
        host.StepFrames(2);
        // Uses up the first presentation, so the loop below counts only frames the tween causes
        // and Skipped starts from zero.
        gate.ShouldPresent(host.World.DrawList, false, false, false);

        dot.Transform.MoveTo(new Vector3(3, 0, 0), 0.25f);
        var shown = 0;
        for (var i = 0; i < 30; i++)
        {
            host.StepFrames();
            if (gate.ShouldPresent(host.World.DrawList, host.World.Input.AnyEvent, false, false)) shown++;
        }
        // A 0.25 s tween at 60 frames a second spans 15 frames; one frame either way is allowed.
        Assert.InRange(shown, 14, 16);
        Assert.Equal(30 - shown, (int)gate.Skipped);
    }

    private static DrawList ListWith(Vector2 at)
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass { Kind = PassKind.Ui });
        list.Add(DrawCommand.ForSprite(Sprite.White, Matrix3x2.CreateTranslation(at), new Vector2(4, 4), Color.White), 0, 0);
        list.Add(DrawCommand.ForText("Hi", Matrix3x2.Identity, new Vector2(40, 20), 16, Color.Black, TextAlign.Center), 0, 1);
        list.EndPass();
        return list;
    }
}
