/*
 * Runs the real program in a child process against a fresh data folder and checks which lines its
 * output holds at different log levels. The level comes from the --log option, the ZORPA_LOG
 * variable, both or neither, and a short play script takes the game far enough to produce the
 * lines looked for.
 */
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Window;

/// <summary>What a player sees on the console: start-up, warnings and errors; the trace lines only when asked for.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class ConsoleTests
{
    private const string ToWaterSortMenu = "tap \"Yes\"\ntap \"Water Color Sort\"\nwait-for \"PLAY\"\nwait 1\n";

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("debug", null, true)]
    [InlineData(null, "debug", true)]
    [InlineData("info", "debug", false)]
    public void Trace_lines_show_only_at_debug_from_the_option_or_the_variable(string? option, string? variable, bool traces)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var script = Path.Combine(data.Path, "play.txt");
        File.WriteAllText(script, ToWaterSortMenu);
        List<string> args = [RunningGame.Program, "--data-dir", data.Path, "--script", script];
        // A null adds nothing, so the first row tests the default level. The last row sets both,
        // info by option and debug by variable, and expects no traces: the option wins.
        if (option != null) args.AddRange(["--log", option]);
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        if (variable != null) env["ZORPA_LOG"] = variable;

        var run = ChildRun.Start("dotnet", args, env, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("[zorpa] Font (sans):", run.Output);
        Assert.Equal(traces, run.Output.Contains("[zorpa] debug: Loading interstitial ad.", StringComparison.Ordinal));
        // The newline after the path makes this match a line that ends with the folder.
        Assert.Equal(traces, run.Output.Contains("[zorpa] debug: " + data.Path + "\n", StringComparison.Ordinal));
        if (!traces)
        {
            // The prefixed forms are already known to be absent; these checks also catch the same
            // messages printed under another prefix or none.
            Assert.DoesNotContain("debug:", run.Output);
            Assert.DoesNotContain("Loading interstitial ad.", run.Output);
            Assert.DoesNotContain("[zorpa] " + data.Path + "\n", run.Output);
        }
    }
}
