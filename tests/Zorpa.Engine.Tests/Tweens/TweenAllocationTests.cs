/*
 * Checks that running tweens cost no heap memory per frame. Many kinds of tween are set to loop
 * without end, so none finishes during the measurement; a few frames then pass before the host
 * measures.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void Steady_frames_with_twenty_running_tweens_allocate_nothing()
    {
        using var host = TestHost.Empty();
        var world = host.World;
        var meter = 0f;
        var drift = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var go = world.CreateObject("bottle" + i);
            var sprite = go.AddComponent<SpriteRenderer>();
            go.MoveTo(new Vector3(i, 2, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            go.ScaleTo(1.2f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1);
            go.RotateTo(45f, 0.9f, local: true).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
            sprite.FadeTo(0.3f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        var ticks = 0;
        world.Tweens.Value(0f, 1f, 0.3f, v => meter = v).SetLoops(-1).OnUpdate(() => ticks++);
        world.Tweens.Value(Vector3.Zero, Vector3.One, 0.6f, v => drift = v).SetLoops(-1, LoopType.Yoyo);
        var pulse = world.CreateObject("pulse").Transform;
        pulse.PunchScale(new Vector3(0.2f), 0.5f).SetLoops(-1);
        pulse.ShakePosition(0.1f, 0.5f).SetLoops(-1);
        // Four objects with four tweens each, two value tweens, a punch and a shake.
        Assert.Equal(20, world.Tweens.Count);
        host.StepFrames(10);

        var allocated = host.SteadyAllocatedBytes(100);

        Assert.Equal(0, allocated);
        Assert.Equal(20, world.Tweens.Count);
        // One tick per frame: 10 from StepFrames above and 300 from the measuring call. The exact
        // number shows that the tweens really ran while allocations were counted.
        Assert.Equal(310, ticks);
        Assert.InRange(meter, 0f, 1f);
        Assert.NotEqual(Vector3.Zero, drift);
    }
}
