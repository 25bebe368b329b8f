/*
 * Feeds PauseWatch a sequence of frames with made-up times and reads the outcome from the
 * AppLifecycle it drives. No real clock or window is used, so long absences take no time to test.
 * Each Update builds on the frames before it, so the order of the calls and their rising times are
 * part of each case.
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
        // Subscribed before the first frame, so a pause reported too early would also land in the
        // list.
        lifecycle.PauseChanged += reports.Add;
        var watch = new PauseWatch(lifecycle);

        watch.Update(minimised: false, focused: true, pointerBusy: false, now: 0);
        watch.Update(minimised: true, focused: false, pointerBusy: false, now: 1);
        // A second minimised frame must not report again: the list below holds one true, not two.
        watch.Update(minimised: true, focused: false, pointerBusy: false, now: 2);
        watch.Update(minimised: false, focused: true, pointerBusy: false, now: 3);

        Assert.Equal([true, false], reports);
        Assert.Equal(1, lifecycle.Resumes);
    }

    /// <summary>
    /// The absence counts from the unfocused frame at 10, so the last two rows test one second
    /// below the limit and the limit itself.
    /// </summary>
    [Theory]
    [InlineData(3.0, false)]
    [InlineData(120, false)]
    [InlineData(PauseWatch.FocusGraceSeconds - 1, false)]
    [InlineData(PauseWatch.FocusGraceSeconds, true)]
    public void Another_window_taking_the_focus_pauses_only_after_half_an_hour(double away, bool paused)
    {
        var lifecycle = new AppLifecycle();
        var watch = new PauseWatch(lifecycle);

        watch.Update(minimised: false, focused: false, pointerBusy: false, now: 10);
        watch.Update(minimised: false, focused: false, pointerBusy: false, now: 10 + away);

        Assert.Equal(paused, lifecycle.IsPaused);
        // The pointer was idle all along, so a single focused frame is enough to resume, unlike
        // after a click.
        watch.Update(minimised: false, focused: true, pointerBusy: false, now: 20 + away);
        Assert.False(lifecycle.IsPaused);
    }

    [Fact]
    public void The_return_waits_until_the_click_that_gave_the_focus_back_is_over()
    {
        var lifecycle = new AppLifecycle();
        var watch = new PauseWatch(lifecycle);
        watch.Update(minimised: false, focused: false, pointerBusy: false, now: 0);
        watch.Update(minimised: false, focused: false, pointerBusy: false, now: PauseWatch.FocusGraceSeconds);
        Assert.True(lifecycle.IsPaused);

        // Pressed and released over three frames, then a quiet frame that the click's own frame handles.
        watch.Update(minimised: false, focused: true, pointerBusy: true, now: 2000);
        watch.Update(minimised: false, focused: true, pointerBusy: true, now: 2000.02);
        watch.Update(minimised: false, focused: true, pointerBusy: true, now: 2000.04);
        // The button is up here, but the frame before was busy, so the pause holds for one more
        // frame.
        watch.Update(minimised: false, focused: true, pointerBusy: false, now: 2000.06);
        Assert.True(lifecycle.IsPaused);

        watch.Update(minimised: false, focused: true, pointerBusy: false, now: 2000.08);
        Assert.False(lifecycle.IsPaused);
    }
}
