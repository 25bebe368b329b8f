/*
 * Runs the program as a child process against a FullDisk folder and judges it by its output, its
 * exit code and the files left behind. One test starts with the disk already full, the other fills
 * it while a script is running. Each needs a background task beside the blocking child run: a
 * watcher that looks for the window, or a filler that uses up the space. That task is awaited
 * before the assertions, while the disk and display still exist.
 */
using System.Diagnostics;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>The real program on a data folder whose disk is full, at start and during play.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class FullDiskTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Fact]
    public async Task A_full_disk_at_start_is_told_in_a_window_and_on_stderr_with_exit_2_and_no_probe_file()
    {
        using var disk = new FullDisk();
        using var display = TestDisplay.Acquire();
        var shown = false;
        using var watch = new CancellationTokenSource();
        var watcher = Task.Run(() =>
        {
            // The window has to be caught while the child is alive, so this polls alongside it and
            // stops at the first sighting.
            while (!watch.IsCancellationRequested && !shown)
            {
                shown = WindowNamed(display.Name, "Zorpa Puzzle Collection");
                Thread.Sleep(200);
            }
        });

        var run = ChildRun.Start("dotnet", [Program, "--data-dir", disk.Path, "--smoke"],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
        // Without the cancel, a run that never showed its window would leave the watcher looping
        // and the await below would hang.
        await watch.CancelAsync();
        await watcher;

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("zorpa: Cannot use the data folder " + disk.Path + ": No space left on device.", run.Output);
        Assert.Contains("the reason is shown in the window", run.Output);
        Assert.True(shown, "no window showed the reason");
        Assert.Empty(disk.Left());
    }

    [Fact]
    public async Task A_screenshot_that_a_full_disk_refuses_leaves_no_file_behind()
    {
        using var disk = new FullDisk(kilobytes: 4096, fill: false);
        using var display = TestDisplay.Acquire();
        using var scripts = new TempFolder("script-");
        var script = scripts.File("script.txt");
        File.WriteAllText(script, "wait-for \"Yes\"\nwait 3\nshot full.png\nwait 0.5\n");
        // The disk fills a second after the store was created, well before the shot three seconds after the first screen.
        var filler = Task.Run(() =>
        {
            // The 50 second limit ends the wait before the child's own 60 seconds are up, even if
            // the store never appears.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(disk.Path, "settings.db")) && waited.Elapsed < TimeSpan.FromSeconds(50)) Thread.Sleep(20);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            disk.Fill();
        });
        var run = ChildRun.Start("dotnet", [Program, "--data-dir", disk.Path, "--script", script],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
        // Awaiting also brings out an exception thrown while filling, which would otherwise go
        // unseen.
        await filler;

        Assert.False(run.TimedOut, run.Output);
        Assert.Contains("Screenshot " + Path.Combine(disk.Path, "full.png") + " could not be saved", run.Output);
        // The second star also catches a partly written file with a longer ending, such as
        // full.png.tmp.
        Assert.Empty(Directory.GetFiles(disk.Path, "*.png*"));
    }

    private static bool WindowNamed(string display, string name)
    {
        var info = new ProcessStartInfo("xdotool", ["search", "--name", name])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display;
        using var search = Process.Start(info)!;
        // Reading to the end before waiting keeps xdotool from blocking on a full output pipe.
        var found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return search.ExitCode == 0 && found.Trim().Length > 0;
    }
}
