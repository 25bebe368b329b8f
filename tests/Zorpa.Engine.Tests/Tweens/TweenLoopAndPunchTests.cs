/*
 * Checks tweens that do more than go once from start to end: loops, chained tweens, punches and
 * shakes. Each test lets the host advance a tween and compares the value in mid-motion with the
 * one after it ends. Final values are compared exactly, since a small leftover would add up when
 * an effect is repeated.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Tweens;

public class TweenLoopAndPunchTests
{
    [Theory]
    [InlineData(3, LoopType.Restart, 0.3f, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.2f, 0f)]
    [InlineData(3, LoopType.Yoyo, 0.3f, 1f)]
    public void Looping_tweens_run_their_loops_and_end_on_the_last_loops_end(int loops, LoopType type, float total, float end)
    {
        using var host = TestHost.Empty();
        var value = float.NaN;
        var completes = 0;
        var t = host.World.Tweens.Value(0f, 1f, 0.1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnComplete(() => completes++);

        // Stops half way through the last 0.1 s loop, where the value is near 0.5 whether that
        // loop runs forwards or backwards.
        host.Step(total - 0.05f);
        Assert.True(t.IsActive);
        Assert.InRange(value, 0.4f, 0.6f);
        host.Step(0.1f);

        // Two yoyo loops end back at 0, three end at 1.
        Assert.Equal(end, value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_yoyo_goes_back_after_each_loop_and_an_endless_one_never_completes()
    {
        using var host = TestHost.Empty();
        var value = 0f;
        var t = host.World.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        host.Step(0.75f);
        // 0.5 s up and 0.25 s back gives 0.5. At 1.25 s the third loop is half way up, which gives
        // 0.5 again.
        Assert.Equal(0.5f, value, 3);
        host.Step(0.5f);
        Assert.Equal(0.5f, value, 3);
        host.Step(60f);

        Assert.True(t.IsActive);
        Assert.False(t.IsComplete);
    }

    [Fact]
    public void A_completion_call_can_chain_the_next_tween()
    {
        using var host = TestHost.Empty();
        var bottle = host.World.CreateObject("bottle").Transform;
        Tween? back = null;
        // The callback starts the second tween while the first is being completed, so back stays
        // null until then.
        bottle.MoveYTo(1f, 0.2f).OnComplete(() => back = bottle.MoveYTo(0f, 0.2f));

        host.Step(0.2f);
        Assert.Equal(1f, bottle.Position.Y);
        Assert.NotNull(back);
        host.Step(0.2f);

        Assert.True(back.IsComplete);
        Assert.Equal(0f, bottle.Position.Y);
    }

    [Fact]
    public void Punch_and_shake_swing_away_then_settle_exactly_where_they_started()
    {
        using var host = TestHost.Empty();
        var bottle = host.World.CreateObject("bottle").Transform;
        // Neither scale nor position is a default value, so settling on a default instead of the
        // real start would be noticed.
        bottle.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        bottle.LocalPosition = new Vector3(0.25f, 0.5f, 0);
        var biggest = 0f;
        var farthest = 0f;

        bottle.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.4f).OnUpdate(() => biggest = MathF.Max(biggest, bottle.LocalScale.X));
        bottle.ShakePosition(0.1f, 0.4f)
            .OnUpdate(() => farthest = MathF.Max(farthest, Vector3.Distance(bottle.LocalPosition, new Vector3(0.25f, 0.5f, 0))));
        host.Step(0.5f);

        // The scale rests at 0.8 and the punch adds at most 0.2, so the peak lies below 1.0.
        Assert.InRange(biggest, 0.9f, 1.0f);
        Assert.InRange(farthest, 0.03f, 0.15f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), bottle.LocalScale);
        Assert.Equal(new Vector3(0.25f, 0.5f, 0), bottle.LocalPosition);
    }

    [Fact]
    public void A_second_punch_finishes_the_first_so_the_scale_does_not_creep()
    {
        using var host = TestHost.Empty();
        var button = host.World.CreateObject("button").Transform;
        button.PunchScale(new Vector3(0.3f), 0.5f);
        host.Step(0.05f);
        Assert.NotEqual(Vector3.One, button.LocalScale);

        // Starts while the scale is off its rest value. If the second punch took that scale as its
        // rest, the button would settle there and not at one.
        button.PunchScale(new Vector3(0.3f), 0.5f);
        host.Step(0.6f);

        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
