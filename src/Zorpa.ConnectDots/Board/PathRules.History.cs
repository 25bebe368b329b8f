using Zorpa.Common.Puzzles;

namespace Zorpa.ConnectDots;

/// <summary>
/// Undo and redo: each drag (from press to release), each tip and each retry is one step, kept as the paths
/// before and after it. Undo and redo lay the paths of the step again; a tip once taken is not given back.
/// </summary>
public sealed partial class PathRules
{
    private readonly UndoHistory<DotsStep> _history = new();
    private int[][]? _stepBefore;

    public int UndoCount => _history.UndoCount;
    public int RedoCount => _history.RedoCount;

    /// <summary>Takes back the newest step; refused during a drag or a tip.</summary>
    public bool Undo()
    {
        if (data.isHolding || TipDrawing || !_history.TryUndo(out var step)) return false;
        Lay(step.Before);
        return true;
    }

    /// <summary>Plays the undone step again; a step that connects the last pair wins again.</summary>
    public bool Redo()
    {
        if (data.isHolding || TipDrawing || !_history.TryRedo(out var step)) return false;
        Lay(step.After);
        return true;
    }

    /// <summary>
    /// The board was built again for the same level (retry): the history of <paramref name="before"/> carries on,
    /// with the retry, which wiped the paths <paramref name="wiped"/>, as a step that can be undone.
    /// </summary>
    public void CarryOn(PathRules before, int[][] wiped)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(wiped);
        foreach (var step in before._history.Done) _history.Record(step);
        if (wiped.Any(p => p.Length > 0)) _history.Record(new DotsStep(wiped, Paths()));
    }

    /// <summary>Every colour's path now, index 0 unused.</summary>
    public int[][] Paths()
    {
        var paths = new int[data.paths.Count][];
        for (var c = 0; c < paths.Length; c++) paths[c] = [.. data.paths[c]];
        return paths;
    }

    private void BeginStep() => _stepBefore = Paths();

    private void EndStep()
    {
        if (_stepBefore is not { } before) return;
        _stepBefore = null;
        var after = Paths();
        if (!Same(before, after)) _history.Record(new DotsStep(before, after));
    }

    // Clears the board and lays each path cell by cell; a path from one of its dots to the other is connected.
    private void Lay(int[][] paths)
    {
        data.isWin = false;
        data.isHolding = false;
        data.pickColor = 0;
        for (var c = 1; c < data.paths.Count; c++) clearOldPath(c);
        for (var c = 1; c < data.paths.Count && c < paths.Length; c++)
        {
            var path = paths[c];
            foreach (var id in path)
            {
                if (!OnBoard(id)) continue;
                data.ColorData[id] = c;
                addPath(c, id);
            }
            var joined = path.Length >= 2 && path[0] != path[^1] && data.DotColorData[path[0]] == c && data.DotColorData[path[^1]] == c;
            data.linkedLines[c] = joined ? 1 : 0;
        }
        checkWin();
    }

    private static bool Same(int[][] a, int[][] b)
    {
        if (a.Length != b.Length) return false;
        for (var i = 0; i < a.Length; i++)
            if (!a[i].AsSpan().SequenceEqual(b[i])) return false;
        return true;
    }
}
