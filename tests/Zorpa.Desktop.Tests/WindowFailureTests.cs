using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>A display that answers but lets no window open ends the program with a message and exit 1.</summary>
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
}
