/*
 * Checks the sequence runner, a component that performs moves, delays, waits and enumerators over
 * the frames of a world. Create puts it on an object of its own or on an owner passed in, and that
 * choice decides whether the object disappears with the runner. The tests start a sequence, step
 * the host and look at callbacks and lifetime. Several kinds do their first work inside the
 * starting call, so expected counts can be one higher than the frames stepped.
 */
using System.Collections;
using Zorpa.Common.Sequences;
using Zorpa.Common.Tests.Support;

namespace Zorpa.Common.Tests.Sequences;

public sealed class SimpleSequenceTests
{
    [Fact]
    public void MoveTowards_between_equal_values_finishes_at_once_without_a_step()
    {
        using var host = GameHost.Empty();
        var steps = new List<float>();
        var finished = 0;

        // With no distance to cover, completion runs inside this call and the runner is already
        // destroyed when it returns. Its object is checked one frame later.
        var runner = SimpleSequence.Create(host.World).MoveTowards(3f, 3f, 5f, steps.Add, () => finished++);

        Assert.Equal(1, finished);
        Assert.Empty(steps);
        Assert.True(runner.IsDestroyed);
        host.StepFrames(1);
        Assert.True(runner.GameObject.IsDestroyed);
    }

    [Fact]
    public void MoveTowards_from_0_to_1_at_speed_2_ends_on_exactly_1_after_half_a_second()
    {
        using var host = GameHost.Empty();
        host.StepFrames(1);
        var steps = new List<float>();
        var finishedAfterSteps = -1;

        SimpleSequence.Create(host.World).MoveTowards(0f, 1f, 2f, steps.Add, () => finishedAfterSteps = steps.Count);
        // Distance 1 at speed 2 takes 0.5 s, so 0.45 s falls short and 0.55 s is enough. At about
        // 60 frames a second that makes some 30 steps, and the range leaves room for rounding.
        host.Step(0.45f);
        Assert.Equal(-1, finishedAfterSteps);
        host.Step(0.1f);

        // The callback stored the step count at the moment it ran, so equality means that it came
        // after the last step and that no step followed.
        Assert.Equal(steps.Count, finishedAfterSteps);
        // Compared without tolerance: the last step must deliver the target itself, not a sum of
        // increments close to it.
        Assert.Equal(1f, steps[^1]);
        Assert.InRange(steps.Count, 29, 32);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.All(steps, v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void Vectors_rotations_and_angles_end_on_exactly_their_target()
    {
        using var host = GameHost.Empty();
        host.StepFrames(1);
        var points = new List<System.Numerics.Vector3>();
        var turns = new List<System.Numerics.Quaternion>();
        var angles = new List<float>();
        var end = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 2);

        // The three speeds are picked so that each move lasts 0.5 s: length 5 at 10, a quarter
        // turn of 90 degrees at 180, and 20 degrees at 40. One step count range then fits them
        // all.
        SimpleSequence.Create(host.World).MoveTowards(System.Numerics.Vector3.Zero, new(3, 4, 0), 10f, points.Add);
        SimpleSequence.Create(host.World).MoveTowards(System.Numerics.Quaternion.Identity, end, 180f, turns.Add);
        SimpleSequence.Create(host.World).MoveTowardsAngle(350f, 10f, 40f, angles.Add);
        host.Step(0.6f);

        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), points[^1]);
        Assert.InRange(points.Count, 29, 32);
        Assert.Equal(end, turns[^1]);
        Assert.InRange(turns.Count, 29, 32);
        Assert.Equal(10f, angles[^1]);
        Assert.InRange(angles.Count, 29, 32);
        // Angles may wrap at 360, so each is measured from the start at 350; staying within 0 to
        // 20 proves the turn never took the long way.
        Assert.All(angles, a => Assert.InRange(Approach.DeltaAngle(350f, a), 0f, 20f));
    }

    /// <summary>
    /// With a time scale of 0 game time stands still, so the plain delay doesn't end, while the
    /// real-time one does.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0f, true)]
    public void Delay_waits_game_time_unless_asked_for_real_time(bool realtime, float timeScale, bool expectRan)
    {
        using var host = GameHost.Empty();
        var ran = 0;
        SimpleSequence.Create(host.World).Delay(1f, () => ran++, realtime);
        // Set after the delay has begun, so a running delay has to follow later changes of the
        // scale.
        host.World.Time.TimeScale = timeScale;

        // 0.95 s is short of the 1 s delay in either kind of time; the next 0.1 s makes 1.05 s and
        // passes it.
        host.Step(0.95f);
        Assert.Equal(0, ran);
        host.Step(0.1f);

        Assert.Equal(expectRan ? 1 : 0, ran);
    }

    [Fact]
    public void WaitUntil_tests_every_frame_then_the_runner_and_its_object_go()
    {
        using var host = GameHost.Empty();
        var tests = 0;
        var open = false;
        var ran = 0;

        var runner = SimpleSequence.Create(host.World).WaitUntil(() => { tests++; return open; }, () => ran++);
        Assert.True(runner.OwnsObject);
        host.StepFrames(3);
        // One test happens inside WaitUntil itself and one in each of the three frames, which
        // makes 4.
        Assert.Equal(4, tests);
        Assert.Equal(0, ran);
        open = true;
        host.StepFrames(1);

        Assert.Equal(1, ran);
        Assert.True(runner.IsDestroyed);
        Assert.True(runner.GameObject.IsDestroyed);
        Assert.Null(host.World.Find(nameof(SimpleSequence)));
    }

    [Fact]
    public void A_runner_on_an_owner_leaves_the_owner_alive_and_one_without_auto_destruct_stays()
    {
        using var host = GameHost.Empty();
        var panel = host.World.CreateObject("Panel");
        var ran = 0;

        // Created on an existing object, the runner doesn't own it: auto-destruct removes the
        // component and leaves the panel. The second runner has its own object but stays because
        // auto-destruct is off.
        var onPanel = SimpleSequence.Create(panel, autoDestruct: true).Delay(0.1f, () => ran++);
        var kept = SimpleSequence.Create(host.World, null, autoDestruct: false).Delay(0.1f, () => ran++);
        host.Step(0.2f);

        Assert.Equal(2, ran);
        Assert.False(onPanel.OwnsObject);
        Assert.True(onPanel.IsDestroyed);
        Assert.False(panel.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // A kept runner can be used again, and a delay of 0 completes within the call, so the
        // count reaches 3 without another frame.
        kept.Delay(0f, () => ran++);
        Assert.Equal(3, ran);
        Assert.Equal(0, kept.RunningCount);
    }

    [Fact]
    public void Run_and_MergeSequence_call_completed_after_the_last_sequence_ends()
    {
        using var host = GameHost.Empty();
        var log = new List<string>();

        SimpleSequence.Create(host.World).Run(Frames(log, "a", 2), () => log.Add("run done"));
        // The merged sequences differ in length, 1 and 3 entries, so completion has to wait for
        // c2, the last entry of the longer one.
        SimpleSequence.Create(host.World).MergeSequence([Frames(log, "b", 1), Frames(log, "c", 3)], () => log.Add("merge done"));
        host.StepFrames(5);

        Assert.Equal(1, log.Count(l => l == "run done"));
        Assert.True(log.IndexOf("run done") > log.IndexOf("a1"));
        Assert.Equal("merge done", log[^1]);
        Assert.True(log.IndexOf("merge done") > log.IndexOf("c2"));
    }

    [Fact]
    public void LerpNormalized_goes_from_0_to_exactly_1_over_its_duration()
    {
        using var host = GameHost.Empty();
        host.StepFrames(1);
        var shares = new List<float>();
        var done = false;

        SimpleSequence.Create(host.World).LerpNormalized(0.5f, shares.Add, () => done = true);
        host.Step(0.45f);
        Assert.False(done);
        host.Step(0.1f);

        Assert.True(done);
        // The callback receives both ends exactly, 0 first and 1 last, and no share twice, so a
        // caller can set its start and end states from it alone.
        Assert.Equal(0f, shares[0]);
        Assert.Equal(1f, shares[^1]);
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void CallEveryFrame_runs_until_stopped_manually_without_completing()
    {
        using var host = GameHost.Empty();
        var calls = 0;
        var runner = SimpleSequence.Create(host.World).CallEveryFrame(() => calls++);
        host.StepFrames(4);
        // One call comes at once and four come with the frames, which makes 5.
        Assert.Equal(5, calls);

        // This sequence has no end of its own. Stopping it also lets auto-destruct remove the
        // runner and its object.
        runner.StopManually();
        host.StepFrames(3);

        Assert.Equal(5, calls);
        Assert.True(runner.IsDestroyed);
        Assert.True(runner.GameObject.IsDestroyed);
    }

    [Fact]
    public void FinishAndDestroy_stops_a_kept_runner_and_disabling_ends_an_auto_destructing_one()
    {
        using var host = GameHost.Empty();
        var kept = 0;
        var other = 0;
        var keptRunner = SimpleSequence.Create(host.World, null, autoDestruct: false).CallEveryFrame(() => kept++);
        var panel = host.World.CreateObject("Panel");
        var otherRunner = SimpleSequence.Create(panel).Delay(1f, () => other++);

        // The kept runner has made just its immediate first call, and stopping it before any frame
        // leaves the count at 1. It destroys its object even though auto-destruct was off.
        keptRunner.FinishAndDestroy();
        // Disabling the owner ends the delay for good: its callback doesn't run although 1.5 s
        // pass, and the panel itself remains.
        panel.SetActive(false);
        host.Step(1.5f);

        Assert.Equal(1, kept);
        Assert.True(keptRunner.GameObject.IsDestroyed);
        Assert.Equal(0, other);
        Assert.True(otherRunner.IsDestroyed);
        Assert.False(panel.IsDestroyed);
    }

    /// <summary>
    /// Logs name0, name1 and so on, yielding after each entry. The sequence therefore ends only
    /// when it is resumed once more after its last entry.
    /// </summary>
    private static IEnumerator Frames(List<string> log, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add(name + i);
            yield return null;
        }
    }
}
