namespace Zorpa.ConnectDots;

/// <summary>
/// The drawing rules of the board on the arrays of <see cref="GameData"/>: a press on a dot starts its path
/// again, a press on a path cell reopens that path there; moving over a neighbouring cell extends the path,
/// goes back over it, or cuts another colour's path (which regrows if the drag leaves its cells again before
/// the press ends); reaching the pair's other dot connects it, and the
/// level is won when every pair is connected. Plain code, so the tests drive it without a scene.
/// </summary>
public sealed partial class PathRules(GameData data, IBoardView view)
{
    private int Side => GameData.bsize;

    /// <summary>A press began over a cell.</summary>
    public void Press(int id)
    {
        if (data.isWin || data.isHolding || TipDrawing || !OnBoard(id)) return;
        BeginStep();
        var dot = data.DotColorData[id];
        if (dot != 0)
        {
            clearOldPath(dot);
            data.pickColor = dot;
            data.ColorData[id] = dot;
            data.paths[dot] = [];
            addPath(dot, id);
        }
        else if (data.ColorData[id] is var c and not 0)
        {
            data.pickColor = c;
            data.linkedLines[c] = 0;
            var path = data.paths[c];
            var removed = false;
            while (path.Count > 0 && path[^1] != id)
            {
                data.ColorData[path[^1]] = 0;
                removePath(c, path.Count - 1);
                removed = true;
            }
            if (removed) view.DotSound();
        }
        else return;
        RememberPaths();
        data.drags++;
        data.isHolding = true;
        data.startId = id;
        data.lasttx = id % Side;
        data.lastty = id / Side;
        checkWin();
    }

    /// <summary>The pointer is over a cell during a press (every frame, and for every cell crossed).</summary>
    public void Over(int id)
    {
        if (data.isWin || !data.isHolding || TipDrawing || !OnBoard(id)) return;
        if (data.pickColor <= 0)
        {
            checkWin();
            return;
        }
        int tx = id % Side, ty = id / Side;
        var dot = data.DotColorData[id];
        var col = data.ColorData[id];
        var own = data.paths[data.pickColor];
        var adjacent = (Math.Abs(tx - data.lasttx) == 1 && ty == data.lastty) || (Math.Abs(ty - data.lastty) == 1 && tx == data.lasttx);
        if ((dot == 0 && col == 0) || (dot == data.pickColor && (own.Count == 0 || own[0] != id)))
        {
            if (adjacent) addColor(id);
        }
        else if (col == 0 || !adjacent)
        {
        }
        else if (col == data.pickColor)
        {
            while (own.Count > 0 && own[^1] != id)
            {
                var last = own[^1];
                removePath(col, own.Count - 1);
                data.ColorData[last] = 0;
                data.lasttx = tx;
                data.lastty = ty;
            }
        }
        else if (dot == 0)
        {
            var other = data.paths[col];
            var at = other.IndexOf(id);
            while (at >= 0 && other.Count > at)
            {
                var last = other[^1];
                removePath(col, other.Count - 1);
                data.ColorData[last] = 0;
            }
        }
        RegrowCutPaths(id);
        checkWin();
    }

    /// <summary>The press ended, wherever the pointer is.</summary>
    public void Release()
    {
        EndStep();
        if (!data.isWin) data.isHolding = false;
    }

    /// <summary>The cell joins the path being drawn.</summary>
    public void addColor(int id)
    {
        var c = data.pickColor;
        addPath(c, id);
        data.ColorData[id] = c;
        if (data.DotColorData[id] == c && data.paths[c].Count >= 2)
        {
            data.linkedLines[c] = 1;
            data.pickColor = 0;
        }
        data.lasttx = id % Side;
        data.lastty = id / Side;
    }

    /// <summary>Appends a cell to a colour's path and shows the link from the cell before it.</summary>
    public void addPath(int colour, int id)
    {
        view.DotSound();
        var path = data.paths[colour];
        path.Add(id);
        if (path.Count < 2) return;
        var a = path[^2];
        var delta = id - a;
        var direction = delta == 1 ? 0 : delta == Side ? 1 : delta == -1 ? 2 : delta == -Side ? 3 : -1;
        if (direction >= 0) view.ShowLink(a, direction, colour);
    }

    /// <summary>Removes the cell at an index of a colour's path and hides the links around it.</summary>
    public void removePath(int colour, int index)
    {
        var path = data.paths[colour];
        view.HideLinks(path[index]);
        path.RemoveAt(index);
        if (index > 0) view.HideLinks(path[index - 1]);
        data.linkedLines[colour] = 0;
    }

    /// <summary>Erases a colour's whole path; its dots stay.</summary>
    public void clearOldPath(int colour)
    {
        var path = data.paths[colour];
        while (path.Count > 0)
        {
            data.ColorData[path[^1]] = 0;
            removePath(colour, path.Count - 1);
            data.linkedLines[colour] = 0;
        }
    }

    /// <summary>Wins the level once every pair is connected.</summary>
    public void checkWin()
    {
        if (data.isWin || data.winLinkCount == 0) return;
        var linked = 0;
        foreach (var l in data.linkedLines)
            if (l == 1) linked++;
        if (linked < data.winLinkCount) return;
        data.isHolding = false;
        data.isWin = true;
        view.Won();
    }

    private bool OnBoard(int id) => id >= 0 && id < data.ColorData.Length;
}
