/*
 * Checks the basic behaviour of tweens: exact end values, delays, paused time, callbacks, killing
 * and failures. Tests create tweens through object, transform and sprite helpers or directly on
 * World.Tweens, then step the host, which is what moves them. Frames have a fixed length of a
 * sixtieth of a second, so times turn into exact frame counts. Ended tweens leave World.Tweens,
 * and several tests use its Count to show that nothing is left behind.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Seconds in one host frame, used to state how far a tween gets in its first frame.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;

    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_move_ends_exactly_on_its_end_value_whatever_the_ease(Ease ease)
    {
        using var host = TestHost.Empty();
        var bottle = host.World.CreateObject("bottle").Transform;
        bottle.Position = new Vector3(0.1f, 0.2f, 0);
        var end = new Vector3(1.37f, -2.71f, 0.5f);

        var tween = bottle.MoveTo(end, 0.3f).SetEase(ease);
        // 0.3 s is 18 frames, so the tween is still active after 17 and ends on the next one.
        host.StepFrames(17);
        Assert.True(tween.IsActive);
        host.StepFrames();

        Assert.Equal(end, bottle.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void Scale_local_move_colour_fade_and_value_tweens_end_exactly()
    {
        using var host = TestHost.Empty();
        var go = host.World.CreateObject("cap");
        var sprite = go.AddComponent<SpriteRenderer>();
        var child = host.World.CreateObject("label", go.Transform).Transform;
        var other = host.World.CreateObject("other").AddComponent<SpriteRenderer>();
        var value = 0f;
        var vector = Vector3.Zero;

        go.ScaleTo(1.3f, 0.25f).SetEase(Ease.OutBack);
        child.MoveTo(new Vector3(0.3f, 0.7f, 0), 0.4f, local: true);
        // Overlaps the move above on X but ends at 0.2 s, while that move runs until 0.4 s; the
        // longer one writes last, so X ends at 0.3.
        child.MoveXTo(0.9f, 0.2f);
        sprite.TintTo(new Color(0.2f, 0.4f, 0.6f, 0.8f), 0.3f);
        other.FadeTo(0.15f, 0.3f).SetEase(Ease.InOutSine);
        host.World.Tweens.Value(3f, 7.7f, 0.5f, v => value = v).SetEase(Ease.OutElastic);
        host.World.Tweens.Value(Vector3.One, new Vector3(2.2f, 3.3f, 4.4f), 0.5f, v => vector = v);
        // As long as the longest tweens here, so all of them must be gone from the count
        // afterwards.
        host.Step(0.5f);

        Assert.Equal(new Vector3(1.3f), go.Transform.LocalScale);
        Assert.Equal(0.3f, child.LocalPosition.X);
        Assert.Equal(0.7f, child.LocalPosition.Y);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), sprite.Color);
        // A fade changes alpha only; the other channels keep their starting 1.
        Assert.Equal(new Color(1, 1, 1, 0.15f), other.Color);
        Assert.Equal(7.7f, value);
        Assert.Equal(new Vector3(2.2f, 3.3f, 4.4f), vector);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void The_first_frame_moves_by_that_frames_time_and_a_delay_holds_the_start()
    {
        using var host = TestHost.Empty();
        var a = host.World.CreateObject("a").Transform;
        var b = host.World.CreateObject("b").Transform;

        a.MoveXTo(1f, 1f).SetEase(Ease.Linear);
        b.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.StepFrames();
        Assert.Equal(Frame, a.Position.X, 5);

        // With the first frame this makes 25 frames, about 0.417 s, so b is still inside its 0.5 s
        // delay.
        host.Step(0.4f);
        Assert.Equal(0f, b.Position.X);
        // Moved during the delay, so the result tells a start read now from one read at creation,
        // which would give 0.5 below.
        b.Position = new Vector3(-1f, 0, 0);
        host.StepFrames(20);

        // The start is read when the delay ends, so b goes from -1 and is half way at 0.75 s.
        Assert.Equal(0f, b.Position.X, 3);
        // 1 + 24 + 20 frames are 45, or 0.75 s of a 1 s linear move.
        Assert.Equal(0.75f, a.Position.X, 3);
    }

    [Fact]
    public void An_out_quad_tween_is_ahead_of_a_linear_one_at_half_time()
    {
        using var host = TestHost.Empty();
        var linear = 0f;
        var outQuad = 0f;
        host.World.Tweens.Value(0f, 1f, 1f, v => linear = v).SetEase(Ease.Linear);
        host.World.Tweens.Value(0f, 1f, 1f, v => outQuad = v).SetEase(Ease.OutQuad);

        host.Step(0.5f);

        Assert.Equal(0.5f, linear, 3);
        // Out-quad at half time is 1 − 0.5² = 0.75.
        Assert.Equal(0.75f, outQuad, 3);
    }

    [Fact]
    public void While_paused_only_the_real_time_tween_runs()
    {
        using var host = TestHost.Empty();
        var menu = host.World.CreateObject("menu").Transform;
        var bottle = host.World.CreateObject("bottle").Transform;
        host.World.Time.TimeScale = 0;

        var slideIn = menu.MoveYTo(5f, 0.5f).SetUnscaledTime();
        var pour = bottle.RotateTo(90f, 0.5f);
        // Twice the length of either tween, yet the one on game time must not move at all.
        host.Step(1f);

        Assert.True(slideIn.IsComplete);
        Assert.Equal(5f, menu.Position.Y);
        Assert.True(pour.IsActive);
        Assert.Equal(0f, bottle.Angle);

        host.World.Time.TimeScale = 1;
        // Exactly the full duration of the rotation, so it completes only if it runs in full from
        // here at normal scale.
        host.Step(0.5f);
        Assert.True(pour.IsComplete);
        Assert.Equal(90f, bottle.Angle, 3);
    }

    [Fact]
    public void On_complete_is_called_once_after_the_end_value_is_applied()
    {
        using var host = TestHost.Empty();
        var go = host.World.CreateObject("coin").Transform;
        var calls = 0;
        var xAtComplete = float.NaN;
        var updates = 0;

        go.MoveXTo(2f, 0.2f).OnUpdate(() => updates++).OnComplete(() =>
        {
            calls++;
            // Reads the position inside the callback: 2 here shows that the end value was written
            // before the call.
            xAtComplete = go.Position.X;
        });
        host.Step(1f);

        Assert.Equal(1, calls);
        Assert.Equal(2f, xAtComplete);
        // 0.2 s is 12 frames. Although the host runs for a full second, updates stop with the
        // tween.
        Assert.Equal(12, updates);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing_and_kill_with_complete_jumps_to_the_end()
    {
        using var host = TestHost.Empty();
        var a = host.World.CreateObject("a").Transform;
        var b = host.World.CreateObject("b").Transform;
        var completed = new List<string>();
        var ta = a.MoveXTo(1f, 1f).OnComplete(() => completed.Add("a"));
        var tb = b.MoveXTo(1f, 1f).OnComplete(() => completed.Add("b"));
        host.Step(0.3f);
        var xAtKill = a.Position.X;

        ta.Kill();
        tb.Kill(complete: true);
        // Would be enough for both tweens to finish, so a killed tween that still ran would move a
        // or add to the list.
        host.Step(1f);

        Assert.Equal(xAtKill, a.Position.X);
        // Makes sure the kill came in mid-motion; at 0 or 1 the comparison above would prove
        // little.
        Assert.InRange(xAtKill, 0.1f, 0.9f);
        Assert.False(ta.IsActive);
        Assert.False(ta.IsComplete);
        Assert.Equal(1f, b.Position.X);
        Assert.True(tb.IsComplete);
        Assert.Equal(["b"], completed);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        using var host = TestHost.Empty();
        var go = host.World.CreateObject("bottle");
        var sprite = go.AddComponent<SpriteRenderer>();
        var completed = 0;
        var move = go.MoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => completed++);
        // A value tween belongs to no object by itself; SetTarget ties it to go, so that it ends
        // when go is destroyed.
        var value = host.World.Tweens.Value(0f, 1f, 1f, _ => { }).SetTarget(go).OnComplete(() => completed++);
        host.Step(0.2f);

        host.World.Destroy(go);
        // Outlasts the 1 s tweens, so a survivor would complete and raise the counter.
        host.Step(2f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.False(move.IsComplete);
        Assert.Equal(0, completed);
        Assert.Equal(0, host.World.Tweens.Count);
        // Silently includes the log: writing to a destroyed target would have left an error line.
        Assert.Empty(((MemoryLog)host.Log).Lines);
    }

    [Fact]
    public void Kill_all_of_a_target_leaves_other_targets_running()
    {
        using var host = TestHost.Empty();
        var a = host.World.CreateObject("a");
        var b = host.World.CreateObject("b");
        a.MoveXTo(1f, 1f);
        a.ScaleTo(2f, 1f);
        var keep = b.MoveXTo(1f, 1f);
        host.StepFrames();

        // KillAll returns how many tweens it ended, here the move and the scale.
        Assert.Equal(2, host.World.Tweens.KillAll(a));
        Assert.False(host.World.Tweens.IsTweening(a));
        Assert.True(host.World.Tweens.IsTweening(b));
        host.Step(1f);
        Assert.True(keep.IsComplete);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_stops_only_its_own_tween()
    {
        using var host = TestHost.Empty();
        var fine = 0f;
        // This tween is created first and fails in its setter; the second must still get its
        // updates and finish.
        var bad = host.World.Tweens.Value(0f, 1f, 0.2f, _ => throw new InvalidOperationException("broken meter"));
        var good = host.World.Tweens.Value(0f, 1f, 0.2f, v => fine = v);

        host.Step(0.3f);

        Assert.False(bad.IsActive);
        Assert.True(good.IsComplete);
        Assert.Equal(1f, fine);
        Assert.True(((MemoryLog)host.Log).Contains("broken meter"));
    }

    [Fact]
    public void The_generic_to_tween_reads_its_start_from_the_getter_when_it_begins()
    {
        using var host = TestHost.Empty();
        var volume = 0.2f;
        var t = host.World.Tweens.To(() => volume, v => volume = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.1f);
        host.StepFrames();
        // Changed after one frame, inside the 0.1 s delay of 6 frames, so the getter must return
        // 0.6 when the tween begins.
        volume = 0.6f;

        host.StepFrames(20);
        // 21 frames are 0.35 s, of which 0.25 s is after the delay: half way from 0.6 to 1 is 0.8.
        // A start of 0.2 read at creation would give 0.6.
        Assert.Equal(0.8f, volume, 2);
        host.Step(0.3f);
        Assert.Equal(1f, volume);
        Assert.True(t.IsComplete);
    }
}
