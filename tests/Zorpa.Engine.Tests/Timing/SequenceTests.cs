/*
 * Checks how coroutines and calls by name are scheduled against frames, game time and real time.
 * Each test starts routines on a component in an otherwise empty world, steps the host by frames
 * or seconds, then reads a log, flag or counter that the routines changed. The iterators at the
 * bottom are the routines under test, each yielding one kind of wait. StartCoroutine runs a
 * routine up to its first yield before returning, so entries can exist before any frame is
 * stepped.
 */
using System.Collections;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Reached by its name through Invoke and InvokeRepeating, so tests pass nameof(Host.Call).
        /// </summary>
        public void Call() => Calls++;
        public int Calls;
    }

    [Fact]
    public void Game_time_waits_stop_while_paused_and_real_time_waits_go_on()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Host>();
        var game = false;
        var real = false;
        owner.StartCoroutine(After(new WaitForSeconds(1f), () => game = true));
        owner.StartCoroutine(After(new WaitForSecondsRealtime(1f), () => real = true));

        host.World.Time.TimeScale = 0;
        // At scale 0 this adds 1.5 s of real time and no game time, enough for the real-time wait
        // of 1 s only.
        host.Step(1.5f);
        Assert.True(real);
        Assert.False(game);

        host.World.Time.TimeScale = 1;
        // Game time is now 0.9 s, still short of 1 s; the next 0.2 s takes it to 1.1 s. Had the
        // paused time counted, the wait would already be over here.
        host.Step(0.9f);
        Assert.False(game);
        host.Step(0.2f);
        Assert.True(game);
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_and_can_wait_for_another()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Host>();
        var log = new List<string>();
        var inner = owner.StartCoroutine(Steps(log, "inner", 3));
        owner.StartCoroutine(WaitFor(inner, log));
        // No frame has run yet: inner has taken its first step, while the outer routine is held at
        // its wait and has logged nothing.
        Assert.Equal(["inner0"], log);

        host.StepFrames(5);
        Assert.Equal(["inner0", "inner1", "inner2", "outer-after-inner"], log);
    }

    private sealed class StartsInUpdate : Component
    {
        public List<int> Steps { get; } = [];
        private bool _started;

        protected override void Update()
        {
            // Update runs again on later frames; without this guard each would start another
            // endless count and the step total would grow too fast.
            if (_started) return;
            _started = true;
            StartCoroutine(Count());
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_sequence_started_during_an_update_takes_one_step_per_frame()
    {
        using var host = TestHost.Empty();
        var c = host.World.CreateObject("o").AddComponent<StartsInUpdate>();
        host.StepFrames(3);
        Assert.Equal(3, c.Steps.Count);
        // Consecutive frame numbers rule out a second step in the frame that started the sequence,
        // which would show as a repeated first number.
        Assert.Equal([c.Steps[0], c.Steps[0] + 1, c.Steps[0] + 2], c.Steps);
    }

    [Fact]
    public void Waits_until_a_condition_and_nested_routines_run_in_place()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Host>();
        var flag = false;
        var log = new List<string>();
        owner.StartCoroutine(Nested(() => flag, log));
        host.StepFrames(3);
        // The nested steps have run to their end, but the outer routine is held by WaitUntil as
        // long as flag is false.
        Assert.Equal(["start", "n0", "n1"], log);
        flag = true;
        host.StepFrames(3);
        Assert.Equal(["start", "n0", "n1", "flag"], log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_s_updates()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Host>();
        var frames = new List<int>();
        owner.StartCoroutine(EndOfFrame(host.World, frames));
        host.StepFrames(2);
        Assert.Equal(2, frames.Count);
        // The two entries must come from neighbouring frames, so the wait neither resumes twice in
        // one frame nor skips one.
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void Timed_calls_by_name_fire_once_repeat_and_cancel()
    {
        using var host = TestHost.Empty();
        var once = host.World.CreateObject("a").AddComponent<Host>();
        var repeat = host.World.CreateObject("b").AddComponent<Host>();
        var cancelled = host.World.CreateObject("c").AddComponent<Host>();
        once.Invoke(nameof(Host.Call), 0.5f);
        repeat.InvokeRepeating(nameof(Host.Call), 0.1f, 0.2f);
        cancelled.Invoke(nameof(Host.Call), 0.5f);
        Assert.True(cancelled.IsInvoking(nameof(Host.Call)));
        cancelled.CancelInvoke(nameof(Host.Call));

        // Long enough for the repeat at 0.9 s and short of the next one at 1.1 s, hence five
        // calls.
        host.Step(1.05f);

        Assert.Equal(1, once.Calls);
        Assert.Equal(5, repeat.Calls); // 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(0, cancelled.Calls);
        Assert.False(cancelled.IsInvoking(nameof(Host.Call)));
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_ends_without_stopping_the_frame()
    {
        using var host = TestHost.Empty();
        var owner = host.World.CreateObject("o").AddComponent<Host>();
        // Throws yields once before failing, so the exception comes up while the host steps a
        // frame and not inside this call.
        owner.StartCoroutine(Throws());
        host.StepFrames(2);
        Assert.True(((MemoryLog)host.Log).Contains("failed"));
        // The failed sequence must also leave the world's list, or it would go on being counted as
        // running.
        Assert.Equal(0, host.World.Sequences.Count);
    }

    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator Steps(List<string> log, string name, int n)
    {
        for (var i = 0; i < n; i++)
        {
            log.Add(name + i);
            yield return null;
        }
    }

    private static IEnumerator WaitFor(Sequence other, List<string> log)
    {
        yield return other;
        log.Add("outer-after-inner");
    }

    private static IEnumerator Nested(Func<bool> flag, List<string> log)
    {
        log.Add("start");
        // Yields a bare iterator, not a started Sequence; the outer routine goes on only after its
        // two steps are done.
        yield return Steps(log, "n", 2);
        yield return new WaitUntil(flag);
        log.Add("flag");
    }

    private static IEnumerator EndOfFrame(World world, List<int> frames)
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            frames.Add(world.Time.FrameCount);
        }
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
