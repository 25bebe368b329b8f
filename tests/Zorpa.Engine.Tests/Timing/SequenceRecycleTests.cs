/*
 * Checks that a Sequence object can be handed back to StartCoroutine and reused. Each test starts
 * a host on an empty scene, adds an Owner to run the routines, and steps frames by hand.
 * StartCoroutine takes the old sequence as its second argument and reuses it only when it is done.
 * Counter is the reusable routine that makes an allocation-free restart possible.
 */
using System.Collections;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Timing;

/// <summary>A finished sequence handed back runs the next routine in the same object, without allocating.</summary>
public class SequenceRecycleTests
{
    private sealed class Owner : Component;

    // Counts frames up to a number, then ends; the same object is started again and again.
    private sealed class Counter : Routine
    {
        /// <summary>
        /// Begin must set this before each run; the drop to zero ends the run.
        /// </summary>
        private int _left;

        /// <summary>
        /// Adds up over all runs, since Begin does not reset it.
        /// </summary>
        public int Steps { get; private set; }

        public Counter Begin(int frames)
        {
            _left = frames;
            return this;
        }

        public override bool MoveNext()
        {
            Steps++;
            // The decrement comes first, so Begin(3) gives true, true, false: exactly three calls.
            return --_left > 0;
        }
    }

    [Fact]
    public void A_finished_sequence_runs_the_next_routine_in_the_same_object_and_a_spare_one_the_first()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Owner>();
        var counter = new Counter();
        var spare = Sequence.Spare();
        Assert.True(spare.IsDone);

        var first = owner.StartCoroutine(counter.Begin(3), spare);
        Assert.Same(spare, first);
        host.StepFrames(3);
        Assert.True(first.IsDone);

        var second = owner.StartCoroutine(counter.Begin(2), first);
        Assert.Same(first, second);
        Assert.False(second.IsDone);
        host.StepFrames(2);
        Assert.True(second.IsDone);
        // Three steps from the first run and two from the second.
        Assert.Equal(5, counter.Steps);
    }

    [Fact]
    public void A_running_sequence_is_not_taken_over_and_a_new_one_is_made()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Owner>();
        var running = owner.StartCoroutine(new Counter().Begin(10));

        var other = owner.StartCoroutine(new Counter().Begin(2), running);

        Assert.NotSame(running, other);
        host.StepFrames(3);
        Assert.True(other.IsDone);
        Assert.False(running.IsDone);
    }

    [Fact]
    public void A_wait_on_a_sequence_ends_when_that_run_ends_even_if_the_object_runs_another_at_once()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Owner>();
        var counter = new Counter();
        var run = owner.StartCoroutine(counter.Begin(100));
        var resumed = false;
        owner.StartCoroutine(WaitFor(run, () => resumed = true));

        // Stopping ends the run and the next line restarts the same object before any frame
        // passes, so the waiter cannot rely on IsDone, which is false again by the time it is
        // looked at.
        owner.StopCoroutine(run);
        owner.StartCoroutine(counter.Begin(100), run);
        host.StepFrames(2);

        Assert.True(resumed);
        Assert.False(run.IsDone);
    }

    [Fact]
    public void Starting_a_kept_routine_in_its_kept_sequence_allocates_nothing()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Owner>();
        var counter = new Counter();
        var run = owner.StartCoroutine(counter.Begin(2), Sequence.Spare());
        // One full run before measuring keeps first-use allocations out of the count.
        host.StepFrames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            run = owner.StartCoroutine(counter.Begin(2), run);
            host.StepFrames(3);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 21 runs, the warm-up and twenty measured, of two steps each.
        Assert.Equal(42, counter.Steps);
    }

    private static IEnumerator WaitFor(Sequence other, Action done)
    {
        yield return other;
        done();
    }
}
