/*
 * Plays recorded taps through Soil.rotate, the same path as a click, so the rules, move count and
 * sound behave as they do for a player. AddWhenAsked adds the component only when the variable
 * holds a plain number, Start loads the taps for the selected level, and Update plays them.
 */
using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// For screenshots: with ZORPA_PIPE_SOLVE=K the play screen turns the first K cells of the level's recorded
/// solution (assets/pipeflow/Solutions.txt) by itself, one every few frames, as if a player clicked them.
/// </summary>
public sealed class ScriptedSolve : Component
{
    public const string Variable = "ZORPA_PIPE_SOLVE";

    public GameScript Game = null!;
    private int[] _taps = [];
    /// <summary>
    /// Carries the requested count as a negative number until Start has read it, then serves as the
    /// index of the next tap: K=4 is stored as -4.
    /// </summary>
    private int _next;
    private int _frames;

    public static void AddWhenAsked(GameObject board, GameScript game)
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text) || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count)) return;
        var solve = board.AddComponent<ScriptedSolve>();
        solve.Game = game;
        solve._next = -count;
    }

    protected override void Start()
    {
        var path = Path.Combine(World.AssetsPath, "pipeflow", "Solutions.txt");
        // The colon ends the name, so a longer level name with the same beginning does not match.
        var name = PipeLevelNames.FileName(LevelScript.sectionID, GameScript.selectedLevel + 1) + ":";
        var line = File.Exists(path) ? File.ReadLines(path).FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal)) : null;
        if (line == null)
        {
            Log.Warning(Variable + ": no recorded solution for " + name);
            return;
        }
        var all = line[name.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        _taps = all.Take(Math.Min(-_next, all.Length)).ToArray();
        _next = 0;
    }

    protected override void Update()
    {
        // Acts on every third frame until the taps run out.
        if (_next >= _taps.Length || ++_frames % 3 != 0) return;
        // TryTurn refuses a turn while either dialog is open, and a refused tap is still used up.
        Game.closeTutorial();
        Game.closeDialogFunctionAndCountTime();
        Game.soilList[_taps[_next++]].rotate();
    }
}
