/*
 * Feeds PauseWatch window states at chosen times and reads the outcome from AppLifecycle:
 * minimising pauses at once, losing only the focus pauses after three seconds. The time is an
 * argument, so no test has to wait.
 */
using Zorpa.Platform.Lifecycle;

namespace Zorpa.Desktop.Tests.Hosting;

public sealed class PauseWatchTests
{
    [Fact]
    public void Minimising_pauses_at_once_and_restoring_resumes()
    {
        var lifecycle = new AppLifecycle();
        var reports = new List<bool>();
        lifecycle.PauseChanged += reports.Add;
        var watch = new PauseWatch(lifecycle);

        watch.Update(minimised: false, focused: true, now: 0);
        watch.Update(minimised: true, focused: false, now: 1);
        // Still minimised: a repeated state must not report a second pause.
        watch.Update(minimised: true, focused: false, now: 2);
        watch.Update(minimised: false, focused: true, now: 3);

        Assert.Equal([true, false], reports);
        Assert.Equal(1, lifecycle.Resumes);
    }

    [Theory]
    [InlineData(2.9, false)]
    [InlineData(3.0, true)]
    public void Losing_the_focus_pauses_only_after_a_few_seconds(double away, bool paused)
    {
        var lifecycle = new AppLifecycle();
        var watch = new PauseWatch(lifecycle);

        // Starts the count at 10. An absence of 2.9 ends at 12.9, still running; 3.0 ends at 13,
        // and the limit itself already pauses.
        watch.Update(minimised: false, focused: false, now: 10);
        watch.Update(minimised: false, focused: false, now: 10 + away);

        Assert.Equal(paused, lifecycle.IsPaused);
        watch.Update(minimised: false, focused: true, now: 20);
        Assert.False(lifecycle.IsPaused);
    }
}
