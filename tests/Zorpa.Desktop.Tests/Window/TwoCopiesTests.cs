/*
 * Starts one copy of the game, holds it open with a waiting script, and then starts a second on
 * the same display. With a shared data folder the second must be refused without touching the
 * store, while the first reports being raised and keeps running. With separate folders both must
 * run. The first copy's screenshot is awaited each time, so the second cannot win the race for the
 * folder.
 */
using System.Diagnostics;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Window;

/// <summary>One data folder, one running copy: a second start says so, calls the first to the front and exits 1.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class TwoCopiesTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_brings_the_first_to_the_front()
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        using var first = RunningGame.Start(display.Name, data.Path, "tap \"Yes\"\nshot ready.png\nwait 60\n");
        first.WaitForFile(Path.Combine(data.Path, "ready.png"));
        // Taken while the first copy idles, so a difference later points to the refused start
        // having written to the store.
        var stored = File.ReadAllBytes(Path.Combine(data.Path, "settings.db"));

        var second = ChildRun.Start("dotnet", [RunningGame.Program, "--data-dir", data.Path],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(30));

        Assert.True(second.ExitCode == 1, $"exit {second.ExitCode}:\n{second.Output}");
        // The whole trimmed output is compared, so any further line from the refused copy fails
        // the test.
        Assert.Equal("zorpa: the game is already running with the data folder " + data.Path + ".", second.Output.Trim());
        Assert.Equal(stored, File.ReadAllBytes(Path.Combine(data.Path, "settings.db")));
        // The first copy reports from its own process, perhaps after the second has exited, so its
        // output is polled for up to five seconds.
        var clock = Stopwatch.StartNew();
        const string raised = "Another copy was started with this data folder; this window came to the front.";
        while (!first.Output.Contains(raised, StringComparison.Ordinal) && clock.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(100);
        Assert.Contains(raised, first.Output);
        Assert.False(first.HasExited, "the first copy ended:\n" + first.Output);
    }

    [Fact]
    public void Copies_on_different_data_folders_run_side_by_side()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();
        using var display = TestDisplay.Acquire();
        using var first = RunningGame.Start(display.Name, one.Path, "shot ready.png\nwait 60\n");
        first.WaitForFile(Path.Combine(one.Path, "ready.png"));

        // This run has no script to hold it open; it reports its first frame and must exit with 0
        // while the first copy still holds its own folder.
        var second = ChildRun.Start("dotnet", [RunningGame.Program, "--data-dir", two.Path, "--first-frame-report"],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));

        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}:\n{second.Output}");
        Assert.Contains("first-frame-ms ", second.Output);
    }
}
