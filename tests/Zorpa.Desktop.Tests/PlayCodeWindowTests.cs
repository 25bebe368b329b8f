using System.Text;
using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>
/// "Play a code" in the real window: a damaged code typed on the hub is refused with its reason, the right one opens
/// as "Shared level" in connect dots, is won along the solver's paths and leaves the player's coins as they were.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class PlayCodeWindowTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Theory]
    [InlineData("540x960")]
    [InlineData("411x960")]
    [InlineData("1200x700")]
    public void A_typed_connect_dots_code_is_played_and_won_as_a_shared_level(string window)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var game = new ConnectDotsPuzzle();
        var level = game.Generate(42, 1);
        var proof = game.Prove(level);
        Assert.True(proof.Proven, proof.Problem);
        var code = game.Encode(level);
        var damaged = code[..4] + (code[4] == 'A' ? 'B' : 'A') + code[5..];

        var script = new StringBuilder()
            .AppendLine("tap \"Yes\"")
            .AppendLine("wait-for \"Zorpa Puzzles\"")
            .AppendLine("wait 1")
            .AppendLine("tap \"Play a code\"")
            .AppendLine($"type \"{damaged}\"")
            .AppendLine("tap \"Play\"")
            .AppendLine("wait-for \"This code does not work: the code is damaged: its checksum does not match (a character was changed, lost or added)\"")
            .AppendLine("shot shots/refused.png")
            .AppendLine("key Delete")
            .AppendLine($"type \"{code}\"")
            .AppendLine("key Enter")
            .AppendLine($"wait-for \"{Zorpa.Common.Daily.DailyPlayRequest.SharedTitle}\"")
            .AppendLine("wait 2")
            .AppendLine("shot shots/shared.png");
        var solved = DotLevelReader.ReadLine(DotLevelReader.Lines(proof.Solution), 0, "solution", out var problem) ?? throw new InvalidOperationException(problem);
        foreach (var pair in solved.Pairs)
            script.AppendLine("drag-through " + string.Join(" ", pair.Cells.Select(c => $"\"bg{c % solved.Side}_{c / solved.Side}\"")));
        script.AppendLine("wait-for \"Perfect!\"")
            .AppendLine("shot shots/won.png")
            .AppendLine("tap \"HOME\"")
            .AppendLine("wait-for \"Zorpa Puzzles\"")
            .AppendLine("expect-pref TotalCoins 500");
        var file = Path.Combine(data.Path, "play-code.txt");
        File.WriteAllText(file, script.ToString());

        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", file, "--clock", "2027-01-03T09:00:00Z", "--window", window],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120));

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(data.Path, "shots", "won.png")));
    }

    /// <summary>
    /// The water sort's "Make a level" in the real window: a level of three bottles is made by taps, checked, its code
    /// copied through the window system's clipboard, pasted into "Play a code" with Ctrl+V and won (the taps fall on
    /// the bottles at every size, in game units).
    /// </summary>
    [Theory]
    [InlineData("540x960")]
    [InlineData("411x960")]
    [InlineData("1200x700")]
    public void A_water_sort_level_made_in_the_editor_is_copied_pasted_into_play_a_code_and_won(string window)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var script = Path.Combine(AppContext.BaseDirectory, "Scripts", "make-share-play-water.txt");

        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", script, "--clock", "2027-01-03T09:00:00Z", "--window", window],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(120));

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Playing a shared Water Color Sort level.", run.Output);
    }
}
