/*
 * Writes a short script into a fresh data folder, runs the program on it through ChildRun and
 * checks the exit code, the output and, for the passing script, its screenshot. The failing cases
 * cover a wrong expectation, where IsFirstTime reads 1 after the tap on Yes, and an unknown step
 * word.
 */
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>Plays scripts in the real window through --script.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class ScriptRunTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Theory]
    [InlineData("wait-for \"Welcome\"\ntap \"Yes\"\nexpect-pref IsFirstTime 1\nshot shots/hub.png", 0, "passed, 4 steps")]
    [InlineData("tap \"Yes\"\nexpect-pref IsFirstTime 0", 1, "failed at line 2 (expect-pref IsFirstTime 0): the key \"IsFirstTime\" reads 1, not 0")]
    [InlineData("wait 0\njump", 1, "line 2 (jump): unknown step")]
    public void A_script_plays_in_the_window_and_exits_0_or_1_naming_the_line(string script, int exitCode, string message)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var file = Path.Combine(data.Path, "play.txt");
        File.WriteAllText(file, script);

        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", file],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));

        // Checked first because ChildRun reports a timeout as exit code -1, which would hide the
        // cause.
        Assert.False(run.TimedOut, run.Output);
        Assert.True(exitCode == run.ExitCode, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains(message, run.Output);
        // The relative path in the shot step is resolved against the data folder.
        if (exitCode == 0) Assert.True(File.Exists(Path.Combine(data.Path, "shots", "hub.png")), run.Output);
    }
}
