using System.Diagnostics;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Window;

/// <summary>
/// The window treated as a desktop user and the window system treat it: covered and uncovered, minimised and
/// restored, destroyed. Each runs on a private display so that covering windows and a window manager touch no other test.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowFromOutsideTests
{
    // The hub held still by "Reduce motion", on screen for a while: the loop is skipping frames when the window is disturbed.
    private const string ToStillHub = "tap \"Yes\"\nwait 1\nkey F10\ntap \"ReduceMotion\"\nkey Escape\nwait 3\nshot ready.png\nwait 60\n";

    [Fact]
    public void A_still_screen_is_drawn_again_when_a_window_that_covered_it_goes()
    {
        using var display = TestDisplay.StartPrivate();
        using var data = new TempFolder();
        using var game = RunningGame.Start(display.Name, data.Path, ToStillHub);
        var (window, before) = StillHub(game, display.Name, data.Path);
        var (x, y) = Position(display.Name, window);

        using (var cover = Start(display.Name, "xmessage", "-geometry", $"540x960+{x}+{y}", "-bg", "white", "covering"))
        {
            Thread.Sleep(1500);
            Assert.True(XScreen.Alike(before, XScreen.Grab(display.Name, window, 540, 960)) < 0.5, "the covering window did not cover the game");
            cover.Kill();
            cover.WaitForExit(5000);
        }
        Thread.Sleep(1000);

        var after = XScreen.Grab(display.Name, window, 540, 960);
        Assert.True(XScreen.Alike(before, after) > 0.98, $"only {XScreen.Alike(before, after):P0} of the uncovered window shows the game again");
    }

    [Fact]
    public void A_still_screen_is_drawn_again_when_the_minimised_window_is_restored()
    {
        using var display = TestDisplay.StartPrivate();
        using var manager = Start(display.Name, "openbox");
        Thread.Sleep(1000);
        using var data = new TempFolder();
        try
        {
            using var game = RunningGame.Start(display.Name, data.Path, ToStillHub);
            var (window, before) = StillHub(game, display.Name, data.Path);

            RunningGame.Xdotool(display.Name, "windowminimize", "--sync", window);
            Thread.Sleep(1000);
            RunningGame.Xdotool(display.Name, "windowmap", "--sync", window);
            Thread.Sleep(1000);

            var after = XScreen.Grab(display.Name, window, 540, 960);
            Assert.True(XScreen.Alike(before, after) > 0.98, $"only {XScreen.Alike(before, after):P0} of the restored window shows the game again");
        }
        finally
        {
            manager.Kill();
        }
    }

    // Still, the loop only polls; drawing every frame, the GL driver's next picture hits the destroyed window.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_destroyed_from_outside_ends_the_program_saving(bool drawing)
    {
        using var display = TestDisplay.StartPrivate();
        using var data = new TempFolder();
        using var game = RunningGame.Start(display.Name, data.Path, ToStillHub, drawing ? ["--every-frame"] : []);
        game.WaitForFile(Path.Combine(data.Path, "ready.png"));

        RunningGame.Xdotool(display.Name, "windowclose", game.Window(display.Name));

        var exit = game.WaitForExit(15);
        Assert.True(exit == 0, $"exit {exit?.ToString() ?? "none: still running without a window"}:\n{game.Output}");
        Assert.Contains("The window was destroyed from outside; saving and ending.", game.Output);
        Assert.Equal(1L, StoredPrefs.Read(data.Path, "IsFirstTime"));
        var wal = Path.Combine(data.Path, "settings.db-wal");
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0, "the store was not closed");
    }

    [Fact]
    public void Switching_to_another_window_and_clicking_back_opens_no_app_open_ad_and_the_click_reaches_the_game()
    {
        using var display = TestDisplay.StartPrivate();
        using var manager = Start(display.Name, "openbox");
        Thread.Sleep(1000);
        using var data = new TempFolder();
        try
        {
            // The app-open ad starts loading 6 s after start; by 12 s it is ready to show on a return.
            using var game = RunningGame.Start(display.Name, data.Path, "tap \"Yes\"\nwait 12\nshot ready.png\nwait 60\n");
            game.WaitForFile(Path.Combine(data.Path, "ready.png"));
            var window = game.Window(display.Name);
            using var other = Start(display.Name, "xmessage", "-geometry", "300x100+0+0", "elsewhere");
            Thread.Sleep(1000);
            RunningGame.Xdotool(display.Name, "search", "--sync", "--name", "xmessage", "windowactivate", "--sync");
            Thread.Sleep(5000);
            var away = XScreen.Grab(display.Name, window, 540, 960);

            // Back by a click on the hub's gear, which opens the settings screen over the hub.
            RunningGame.Xdotool(display.Name, "mousemove", "--window", window, "42", "42", "click", "1");
            Thread.Sleep(2000);
            var back = XScreen.Grab(display.Name, window, 540, 960);
            other.Kill();

            Assert.DoesNotContain("Showing app open ad.", game.Output);
            Assert.True(XScreen.Alike(away, back) < 0.9, "the click on the gear did not open the settings screen");
        }
        finally
        {
            manager.Kill();
        }
    }

    // Waits for the still hub and returns its window and what it shows.
    private static (string Window, uint[] Picture) StillHub(RunningGame game, string display, string dataFolder)
    {
        game.WaitForFile(Path.Combine(dataFolder, "ready.png"));
        var window = game.Window(display);
        // The pointer rests outside the window, so no focus change redraws it.
        RunningGame.Xdotool(display, "mousemove", "1279", "1023");
        Thread.Sleep(1500);
        return (window, XScreen.Grab(display, window, 540, 960));
    }

    private static (int X, int Y) Position(string display, string window)
    {
        var shell = RunningGame.Xdotool(display, "getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(shell.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..],
            System.Globalization.CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"));
    }

    private static Process Start(string display, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        var process = Process.Start(info) ?? throw new InvalidOperationException(program + " did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
