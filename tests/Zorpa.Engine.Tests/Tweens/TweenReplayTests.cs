/*
 * Checks Tweens.Replay, which restarts an ended tween object instead of making a new one. The
 * tests play a tween to its end, change its target or pass another, replay it and step the host
 * again. A tween that is still running is refused with an exception.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Tweens;

/// <summary>An ended tween played once more: the same motion again, from where its target is then.</summary>
public class TweenReplayTests
{
    [Fact]
    public void A_replayed_move_runs_again_from_the_place_its_target_has_then()
    {
        using var host = TestHost.Empty();
        var t = host.World.CreateObject("cap").Transform;
        var move = t.MoveTo(new Vector3(0, 1, 0), 0.5f);
        host.Step(0.6f);
        Assert.True(move.IsComplete);

        // Moved to the far side of the end value, so a replay from the old start at 0 would stay
        // below 1 and miss the range checked below.
        t.Position = new Vector3(0, 3, 0);
        Assert.Same(move, host.World.Tweens.Replay(move));
        Assert.True(move.IsActive);
        host.Step(0.25f);
        Assert.InRange(t.Position.Y, 1.01f, 2.99f);
        host.Step(0.3f);
        Assert.Equal(new Vector3(0, 1, 0), t.Position);
        Assert.True(move.IsComplete);
    }

    [Fact]
    public void A_running_tween_cannot_be_replayed()
    {
        using var host = TestHost.Empty();
        var move = host.World.CreateObject("cap").Transform.MoveTo(Vector3.One, 1f);

        Assert.Throws<InvalidOperationException>(() => host.World.Tweens.Replay(move));
    }

    [Fact]
    public void A_punch_replayed_on_another_transform_bumps_that_one_and_allocates_nothing()
    {
        using var host = TestHost.Empty();
        var a = host.World.CreateObject("a").Transform;
        var b = host.World.CreateObject("b").Transform;
        var punch = a.PunchScale(new Vector3(0.2f), 0.3f);
        // The punch lasts 0.3 s and has to be over, because Replay throws for a running tween.
        host.Step(0.4f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.World.Tweens.Replay(punch, b);
        host.StepFrames(5);
        // Read after 5 of the punch's 18 frames, while b is still away from its rest scale.
        var moved = b.LocalScale;
        host.Step(0.4f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(Vector3.One, moved);
        Assert.Equal(Vector3.One, b.LocalScale);
        Assert.Equal(Vector3.One, a.LocalScale);
        // Covers the replay as well as the frames that play it.
        Assert.Equal(0, allocated);
    }
}
