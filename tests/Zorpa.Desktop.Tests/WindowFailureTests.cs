using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>Opening the window on displays that make it hard: never a crash, and no failure of our own making.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowFailureTests
{
    [Fact]
    public void A_window_system_that_fails_to_start_is_a_message_and_exit_1_not_a_crash()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        using var data = new TempFolder();
        using var server = FakeXServer.Start();

        var run = ChildRun.Start("dotnet", [program, "--first-frame-report", "--data-dir", data.Path],
            new Dictionary<string, string> { ["DISPLAY"] = server.Display, ["XAUTHORITY"] = "/nonexistent" }, TimeSpan.FromSeconds(60));

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("zorpa: the window could not be opened on display " + server.Display, run.Output);
        Assert.Empty(Directory.GetFiles(data.Path, "crash-*"));
    }

    [Fact]
    public void A_display_with_no_other_client_still_opens_the_window_after_the_display_check()
    {
        // An X server resets when its last client leaves; started with -terminate it ends instead, so a
        // display check that let go of the server before the window had connected would leave nothing to open.
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        using var data = new TempFolder();
        using var display = TestDisplay.StartPrivate("-terminate");

        var run = ChildRun.Start("dotnet", [program, "--first-frame-report", "--data-dir", data.Path],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("first-frame-ms ", run.Output);
    }
}
