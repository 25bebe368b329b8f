/*
 * Checks that the loading bar fills in step with its loading time, logs its completion once and
 * starts over when its object is activated again.
 */
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Shared;

public class LoadingNewTests
{
    [Fact]
    public void The_bar_fills_over_its_loading_time_says_so_once_and_starts_again_from_empty_when_shown_again()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var bar = run.Find<LoadingNew>();
        bar.loadingTime = 2;

        bar.GameObject.SetActive(true);
        run.Step(1f);
        Assert.InRange(bar.fillBar!.FillAmount, 0.45f, 0.55f);
        // The total of 2.5 s exceeds the 2 s loading time, so the fill must stop at 1 and the
        // message must not repeat.
        run.Step(1.5f);
        Assert.Equal(1f, bar.fillBar.FillAmount);
        Assert.Equal(1, run.Log.Lines.Count(l => l.Contains("Loading Complete!", StringComparison.Ordinal)));

        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        // Read before a frame is stepped, so activation itself has to empty the bar.
        Assert.Equal(0f, bar.fillBar.FillAmount);
        run.Step(0.5f);
        Assert.InRange(bar.fillBar.FillAmount, 0.2f, 0.3f);
        run.Step(2f);
        Assert.Equal(2, run.Log.Lines.Count(l => l.Contains("Loading Complete!", StringComparison.Ordinal)));
    }
}
