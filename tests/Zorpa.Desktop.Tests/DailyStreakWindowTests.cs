using System.Globalization;
using System.Text;
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>
/// The daily connect dots puzzle played in the real window on three days set by --clock: solved on the 3rd and the
/// 4th the streak reads 2; after a day without a daily (the 5th) it is back to 0, and a solve on the 6th makes it 1.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class DailyStreakWindowTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Fact]
    public void Dailies_solved_on_two_days_in_a_row_make_a_streak_of_two_and_a_skipped_day_resets_it()
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };

        var first = Run(data, env, new DateOnly(2027, 1, 3), "tap \"Yes\"\n", streakBefore: 0, streakAfter: 1);
        Assert.True(first.ExitCode == 0, first.Output);

        var second = Run(data, env, new DateOnly(2027, 1, 4), "", streakBefore: 1, streakAfter: 2, "shot shots/hub-streak.png");
        Assert.True(second.ExitCode == 0, second.Output);

        var third = Run(data, env, new DateOnly(2027, 1, 6), "", streakBefore: 0, streakAfter: 1, "expect-pref DailyBestStreak 2");
        Assert.True(third.ExitCode == 0, third.Output);
        Assert.True(File.Exists(Path.Combine(data.Path, "shots", "hub-streak.png")));
    }

    // Starts the window on the morning of the day, solves the day's connect dots puzzle along the solver's paths
    // from the hub's daily strip, and checks the streak before and after on the hub and in the store.
    private static ChildRun Run(TempFolder data, Dictionary<string, string> env, DateOnly day, string first, int streakBefore, int streakAfter,
        string extra = "")
    {
        var key = DailyCalendar.Key(day);
        var script = new StringBuilder(first)
            .AppendLine("wait-for \"Zorpa Puzzles\"")
            .AppendLine(CultureInfo.InvariantCulture, $"wait-for \"{Streak(streakBefore)}\"")
            .AppendLine("wait 2")
            .AppendLine("tap \"Daily_ConnectDots\"")
            .AppendLine(CultureInfo.InvariantCulture, $"wait-for \"{DailyCalendar.Title(day)}\"")
            .AppendLine("wait 2");
        foreach (var path in SolverPaths(day)) script.AppendLine("drag-through " + string.Join(" ", path.Select(c => $"\"{c}\"")));
        script.AppendLine("wait-for \"Perfect!\"")
            .AppendLine("tap \"HOME\"")
            .AppendLine(CultureInfo.InvariantCulture, $"wait-for \"{Streak(streakAfter)}\"")
            .AppendLine(CultureInfo.InvariantCulture, $"expect-pref DailySolved_{key}_ConnectDots 1")
            .AppendLine(CultureInfo.InvariantCulture, $"expect-pref DailyStreak {streakAfter}")
            .AppendLine(extra);
        var file = Path.Combine(data.Path, "play-" + key + ".txt");
        File.WriteAllText(file, script.ToString());
        var clock = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "T09:00:00Z";
        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", file, "--clock", clock, "--window", "540x960"], env,
            TimeSpan.FromSeconds(120));
        Assert.False(run.TimedOut, run.Output);
        return run;
    }

    private static string Streak(int days) => "Streak: " + days + (days == 1 ? " day" : " days");

    // The day's level as the hub makes it, and the solver's way of joining each pair, as the cells' object names.
    private static IEnumerable<IEnumerable<string>> SolverPaths(DateOnly day)
    {
        var (_, proof) = DailyPuzzles.Make(new ConnectDotsPuzzle(), day);
        Assert.True(proof.Proven, proof.Problem);
        var solved = DotLevelReader.ReadLine(DotLevelReader.Lines(proof.Solution), 0, "solution", out var problem) ?? throw new InvalidOperationException(problem);
        return solved.Pairs.Select(p => p.Cells.Select(c => $"bg{c % solved.Side}_{c / solved.Side}"));
    }
}
