namespace Zorpa.ConnectDots;

/// <summary>
/// Paths cut by the drag under way come back: each other colour's path is remembered as it was when the press
/// began, and while the same drag goes on, a cut path regrows along its old cells as far as they are free again.
/// Once the press ends the cut stays.
/// </summary>
public sealed partial class PathRules
{
    private readonly List<List<int>> _beforeDrag = [];
    private readonly List<int> _linkedBeforeDrag = [];

    // Called as a press takes up a path; the lists are reused from press to press.
    private void RememberPaths()
    {
        while (_beforeDrag.Count < data.paths.Count) _beforeDrag.Add([]);
        _linkedBeforeDrag.Clear();
        for (var c = 0; c < data.paths.Count; c++)
        {
            _beforeDrag[c].Clear();
            _beforeDrag[c].AddRange(data.paths[c]);
            _linkedBeforeDrag.Add(c < data.linkedLines.Length ? data.linkedLines[c] : 0);
        }
    }

    // Regrows every other colour's path along its remembered cells while they are free, in order from its dot.
    // The cell under the pointer is left alone: a cut has just freed it for the path being drawn.
    private void RegrowCutPaths(int pointer)
    {
        var drawing = data.pickColor;
        for (var c = 1; c < data.paths.Count && c < _beforeDrag.Count; c++)
        {
            if (c == drawing) continue;
            var path = data.paths[c];
            var before = _beforeDrag[c];
            if (path.Count >= before.Count || !IsPrefix(path, before)) continue;
            var grew = false;
            for (var i = path.Count; i < before.Count; i++)
            {
                var cell = before[i];
                if (cell == pointer) break;
                if (data.ColorData[cell] != 0 && data.ColorData[cell] != c) break;
                if (data.DotColorData[cell] != 0 && data.DotColorData[cell] != c) break;
                data.ColorData[cell] = c;
                addPath(c, cell);
                grew = true;
            }
            if (grew && path.Count == before.Count) data.linkedLines[c] = _linkedBeforeDrag[c];
        }
    }

    private static bool IsPrefix(List<int> path, List<int> of)
    {
        for (var i = 0; i < path.Count; i++)
            if (path[i] != of[i]) return false;
        return true;
    }
}
