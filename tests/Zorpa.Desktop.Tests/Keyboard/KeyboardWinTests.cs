/*
 * Plays one level per game from a script of key steps and lets the program itself check the win.
 * KeyScripts works out the winning steps in the test process, while an environment variable tells
 * the child which level to open, so both must name the same level. The test then appends a
 * preference check and a screenshot, and Play runs the whole script in a fresh data folder.
 */
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Keyboard;

/// <summary>Every game won in the real window with key steps alone, through --script.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class KeyboardWinTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    /// <summary>
    /// Numbering differs between columns: connect dots level 2 of difficulty 0 is "0:2" in the
    /// variable but linkdot_0_1 in the preference, which counts from zero.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Games => new()
    {
        // game, scene, level variable, its value, the check that the level was won
        { "water sort", "MainGame", "ZORPA_LEVEL", "6", "expect-pref WaterSortGame 6" },
        { "pipe flow", "PlayScene", "ZORPA_PIPE_LEVEL", "1-3", "expect-pref level1_3 1" },
        { "connect dots", "Game", "ZORPA_DOTS_LEVEL", "0:2", "expect-pref linkdot_0_1 1" },
        { "hex puzzle", "HexGame", "ZORPA_HEX_LEVEL", "1-2", "expect-pref Honeyrush 2" },
        { "match blocks", "MatchBlocksLevel", "ZORPA_CANDY_LEVEL", "1", "expect-pref CandyLevel 2" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_level_is_won_with_the_keys_alone(string game, string scene, string variable, string value, string check)
    {
        // Only water sort takes its level from the row. The others repeat it as constants, so a
        // changed value in Games needs the same change here.
        var steps = game switch
        {
            "water sort" => KeyScripts.WaterSort(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)),
            "pipe flow" => KeyScripts.PipeFlow(1, 3),
            "connect dots" => KeyScripts.ConnectDots(0, 2),
            "hex puzzle" => KeyScripts.HexPuzzle(1, 2),
            _ => KeyScripts.MatchBlocks(1),
        };
        var shot = "shots/" + game.Replace(' ', '-') + ".png";
        var script = steps + check + "\nshot " + shot + "\n";
        // Guards the promise of keys alone: a tap or drag step in the script fails here, before
        // the program is started.
        Assert.All(script.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Matches("^(key |wait |expect-pref |shot )", line));

        var run = Play(scene, script, new Dictionary<string, string> { [variable] = value });

        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, $"{game}: exit {run.ExitCode}:\n{run.Output}");
    }

    [Fact]
    public void The_tower_drops_blocks_with_Space_and_Enter()
    {
        // Space and Enter alternate, so both keys are exercised, with a pause after each drop.
        var script = "wait 1\nkey Space\nwait 0.6\nkey Enter\nwait 0.6\nkey Space\nwait 0.6\nkey Enter\nwait 1\nshot shots/tower.png\n";
        var run = Play("Tower", script, new Dictionary<string, string>());
        Assert.True(run.ExitCode == 0, $"tower: exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Screenshot saved", run.Output);
    }

    /// <summary>
    /// Adds DISPLAY to the caller's dictionary, so pass a new one for each run. The data folder is
    /// disposed on return, which is why callers judge by the output and exit code and not by files.
    /// </summary>
    private static ChildRun Play(string scene, string script, Dictionary<string, string> env)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var file = Path.Combine(data.Path, "keys.txt");
        File.WriteAllText(file, script);
        env["DISPLAY"] = display.Name;
        return ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--scene", scene, "--script", file], env, TimeSpan.FromSeconds(150));
    }
}
