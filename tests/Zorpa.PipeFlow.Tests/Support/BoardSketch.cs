namespace Zorpa.PipeFlow.Tests.Support;

/// <summary>
/// Sketches small levels for the rules tables: cells placed by position with the edges they should open,
/// turned into the template and rotation that has exactly those openings.
/// </summary>
public sealed class BoardSketch
{
    private static readonly int[] Pipes =
    [
        CellTemplates.Cap, CellTemplates.Straight, CellTemplates.SharpBend, CellTemplates.WideBend,
        CellTemplates.Wye, CellTemplates.Fan, CellTemplates.BranchLeft, CellTemplates.BranchRight,
    ];

    private readonly SoilEntry[] _cells = Enumerable.Repeat(SoilEntry.Blank, HexGrid.Size).ToArray();

    public int Turn { get; set; }

    /// <summary>A water source at <paramref name="p"/> opening towards <paramref name="direction"/>.</summary>
    public BoardSketch Source(int p, int direction)
    {
        _cells[p] = new SoilEntry(CellTemplates.Source, Rotation: direction, HasWater: true);
        return this;
    }

    /// <summary>A pipe at <paramref name="p"/> opening towards each direction given.</summary>
    public BoardSketch Pipe(int p, params int[] directions)
    {
        var (t, r) = Fit(directions);
        _cells[p] = new SoilEntry(t, Rotation: r);
        return this;
    }

    /// <summary>A sprout (end point) at <paramref name="p"/> opening towards <paramref name="direction"/>.</summary>
    public BoardSketch Sprout(int p, int direction)
    {
        _cells[p] = new SoilEntry(CellTemplates.Cap, IsEnd: true, Rotation: direction);
        return this;
    }

    public BoardSketch Door(int p, int direction)
    {
        _cells[p] = new SoilEntry(CellTemplates.Door, Rotation: direction);
        return this;
    }

    public BoardSketch Pump(int p, int colour)
    {
        _cells[p] = _cells[p] with { HasPolution = true, PolutionId = colour };
        return this;
    }

    public BoardSketch Purifier(int p, int colour)
    {
        _cells[p] = _cells[p] with { HasPurifier = true, PurifierId = colour };
        return this;
    }

    /// <summary>A run of pipes along <paramref name="path"/>, each joined to the cells before and after it.</summary>
    public BoardSketch Run(int from, IReadOnlyList<int> path, int? into = null)
    {
        var previous = from;
        for (var i = 0; i < path.Count; i++)
        {
            var next = i + 1 < path.Count ? path[i + 1] : into;
            var dirs = new List<int> { DirectionBetween(path[i], previous) };
            if (next is { } n) dirs.Add(DirectionBetween(path[i], n));
            if (dirs.Count == 1) Sprout(path[i], dirs[0]);
            else Pipe(path[i], [.. dirs]);
            previous = path[i];
        }
        return this;
    }

    public static int DirectionBetween(int from, int to)
    {
        for (var d = 0; d < HexGrid.Directions; d++)
        {
            if (HexGrid.Neighbour(from, d) == to) return d;
        }
        throw new ArgumentException($"{from} and {to} are not side by side");
    }

    public PipeLevel Level() => new(Turn, 0, [.. _cells]);

    public PipeBoard Board() => new(Level());

    private static (int, int) Fit(int[] directions)
    {
        var mask = directions.Aggregate(0, (m, d) => m | (1 << d));
        foreach (var t in Pipes)
        {
            for (var r = 0; r < HexGrid.Directions; r++)
            {
                if (CellTemplates.Get(t).Openings.Aggregate(0, (m, d) => m | (1 << ((d + r) % HexGrid.Directions))) == mask) return (t, r);
            }
        }
        throw new ArgumentException("no template opens " + string.Join(",", directions));
    }
}
