using Zorpa.Common.Generation;

namespace Zorpa.PipeFlow;

/// <summary>
/// Makes the shipped pipe levels: a tree of pipes from the source to the sprouts (through a door pair where the
/// plan asks), pumps with purifiers behind them, decoy cells, then every turnable cell's rotation scrambled.
/// A layout counts only when it is not already won in its first frame, the solver finds its fewest turns, no
/// order of those turns can trap the player (<see cref="PipeTapOrderCheck"/>), and every pump and purifier is
/// needed to win (<see cref="PipeElementNeed"/>). The move limit is the fewest turns and a margin.
/// </summary>
public static class PipeForge
{
    /// <summary>Where the solutions that prove the shipped levels live under assets/, one line a level.</summary>
    public const string SolutionsPath = "pipeflow/Solutions.txt";

    /// <summary>The first line of the solutions file.</summary>
    public const string SolutionsHeader = "# level file: the taps (board positions, one 60-degree turn each) that win it\n";

    /// <summary>
    /// The shipped level whose plan a level made at each difficulty follows, easiest first: a small free board, then
    /// move limits, pumps, more sprouts, the water purifier and last doors on the biggest boards.
    /// </summary>
    public static IReadOnlyList<(int Section, int Number)> DifficultyLevels { get; } =
        [(1, 6), (1, 14), (1, 24), (2, 16), (2, 28), (3, 24), (4, 21), (4, 29)];

    /// <summary>How many difficulties <see cref="Make(ulong, int)"/> takes.</summary>
    public static int Difficulties => DifficultyLevels.Count;

    // Far more layouts than any level has needed, so that a seed never runs dry.
    private const int Attempts = 20_000;

    // The fewest-turns search must end on its own: a layout it cannot finish is not kept.
    private const int FewestNodes = 40_000;

    private const int FirstNodes = 50_000;

    private static readonly int[] PipeTemplates =
    [
        CellTemplates.Cap, CellTemplates.Straight, CellTemplates.SharpBend, CellTemplates.WideBend,
        CellTemplates.Wye, CellTemplates.Fan, CellTemplates.BranchLeft, CellTemplates.BranchRight,
    ];

    private static readonly int[] DecoyTemplates =
    [
        CellTemplates.Straight, CellTemplates.SharpBend, CellTemplates.WideBend, CellTemplates.Wye,
        CellTemplates.Fan, CellTemplates.BranchLeft, CellTemplates.Straight, CellTemplates.WideBend,
    ];

    /// <summary>The shipped levels, section by section; each has its own seed, so they are made in parallel.</summary>
    public static IReadOnlyList<PipeForgedLevel> All()
    {
        var names = Enumerable.Range(1, PipeLevelNames.Sections)
            .SelectMany(s => Enumerable.Range(1, PipeLevelNames.LevelsPerSection).Select(n => (Section: s, Number: n))).ToList();
        var levels = new PipeForgedLevel[names.Count];
        Parallel.For(0, names.Count, i => levels[i] = Make(names[i].Section, names[i].Number));
        return levels;
    }

    /// <summary>The shipped level <paramref name="number"/> of <paramref name="section"/>.</summary>
    public static PipeForgedLevel Make(int section, int number) =>
        Make(section, number, new SplitMix(0x5EED_0000UL + (ulong)(section * 100 + number)));

    /// <summary>
    /// One level from <paramref name="seed"/> on the plan of the shipped level <see cref="DifficultyLevels"/> names for
    /// <paramref name="difficulty"/> (0 to <see cref="Difficulties"/> - 1).
    /// </summary>
    public static PipeForgedLevel Make(ulong seed, int difficulty)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(difficulty);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(difficulty, Difficulties);
        var (section, number) = DifficultyLevels[difficulty];
        return Make(section, number, new SplitMix(seed));
    }

    /// <summary>The shipped files of <paramref name="levels"/>: a level document each, then the solutions file.</summary>
    public static IReadOnlyList<GeneratedAsset> Assets(IReadOnlyList<PipeForgedLevel> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var files = new List<GeneratedAsset>(levels.Count + 1);
        var solutions = new System.Text.StringBuilder(SolutionsHeader);
        foreach (var l in levels)
        {
            var name = PipeLevelNames.FileName(l.Section, l.Number);
            files.Add(new GeneratedAsset(PipeLevelNames.BuiltInFolder + "/" + name, PipeLevelWriter.Write(l.Level)));
            solutions.Append(name).Append(": ").Append(SolutionText(l.Solution)).Append('\n');
        }
        files.Add(new GeneratedAsset(SolutionsPath, solutions.ToString()));
        return files;
    }

    /// <summary>A solution as the solutions file lists it: the tapped board positions, comma-separated.</summary>
    public static string SolutionText(PipeSolution solution)
    {
        ArgumentNullException.ThrowIfNull(solution);
        return string.Join(",", solution.Taps.Select(t => t.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static PipeForgedLevel Make(int section, int number, SplitMix rng)
    {
        var plan = PipePlan.For(section, number);
        var nodes = 0;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var level = TryLayout(plan, rng);
            if (level == null) continue;
            var board = new PipeBoard(level);
            if (board.Evaluate()) continue;
            // The cheap refusals first: any winning set of turns that some order turns into a trap condemns the layout.
            nodes++;
            if (PipeSolver.Solve(level, FirstNodes) is not { } first || PipeTapOrderCheck.CanTrap(level, first.Taps)) continue;
            if (PipeElementNeed.FirstSkippable(level) >= 0) continue;
            var search = PipeSolver.Fewest(level, FewestNodes);
            if (!search.Complete || search.Solution is not { } fewest || fewest.Count < plan.MinTaps) continue;
            if (PipeTapOrderCheck.CanTrap(level, fewest.Taps)) continue;
            var turn = plan.Limited ? fewest.Count + Margin(section, fewest.Count) : 0;
            return new PipeForgedLevel(section, number, level with { Turn = turn }, fewest, attempt, nodes);
        }
        throw new InvalidOperationException($"no winnable layout for level {section}-{number}");
    }

    private static int Margin(int section, int taps) => section == 1 ? Math.Max(5, taps / 2) : Math.Max(4, taps * 3 / 10);

    private static PipeLevel? TryLayout(PipePlan plan, SplitMix rng)
    {
        var net = new PipeNetwork();
        var usable = Enumerable.Range(0, HexGrid.Size).Where(p => !HexGrid.IsOffBoard(p)).ToList();
        var source = usable[rng.Below(usable.Count)];
        var firstSize = plan.Doors ? Math.Max(3, plan.Cells / 2) : plan.Cells;
        if (!net.Grow(source, firstSize, rng)) return null;
        var doorA = -1;
        var doorB = -1;
        if (plan.Doors)
        {
            var leaves = net.Nodes.Where(p => p != source && PipeNetwork.Degree(net.Open[p]) == 1).ToList();
            doorA = leaves[rng.Below(leaves.Count)];
            var free = usable.Where(p => !net.Used[p]).ToList();
            doorB = free[rng.Below(free.Count)];
            if (!net.Grow(doorB, plan.Cells - firstSize + 1, rng)) return null;
        }
        var sprouts = net.Nodes.Where(p => p != source && p != doorA && p != doorB && PipeNetwork.Degree(net.Open[p]) == 1).ToList();
        if (sprouts.Count < plan.MinSprouts || sprouts.Count > plan.MaxSprouts) return null;

        var cells = Enumerable.Repeat(SoilEntry.Blank, HexGrid.Size).ToArray();
        foreach (var p in net.Nodes)
        {
            var (t, r) = PipeNetwork.Fit(net.Open[p], PipeTemplates);
            if (p == source) t = CellTemplates.Source;
            else if (p == doorA || p == doorB) t = CellTemplates.Door;
            cells[p] = new SoilEntry(t, IsEnd: sprouts.Contains(p), Rotation: r, HasWater: p == source);
        }
        if (!PlacePumps(plan, net, cells, source, rng)) return null;
        PlaceDecoys(plan, net, cells, usable, rng);
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (cells[p].SoilId is CellTemplates.Empty or CellTemplates.Source) continue;
            cells[p] = cells[p] with { Rotation = (cells[p].Rotation + rng.Below(HexGrid.Directions)) % HexGrid.Directions };
        }
        return new PipeLevel(0, 0, cells);
    }

    // A pump on a plain run of pipe, its purifier one or two cells further down the same run.
    private static bool PlacePumps(PipePlan plan, PipeNetwork net, SoilEntry[] cells, int source, SplitMix rng)
    {
        var colours = new List<int> { 1, 2, 3, 4 };
        rng.Shuffle(colours);
        var taken = new HashSet<int>();
        for (var i = 0; i < plan.Pumps; i++)
        {
            var options = new List<(int Pump, int Purifier)>();
            foreach (var x in net.Nodes)
            {
                if (x == source || taken.Contains(x) || !IsRun(net, cells, x)) continue;
                var y = net.Children(x).FirstOrDefault(-1);
                if (y < 0 || taken.Contains(y) || PipeNetwork.Degree(net.Open[y]) < 2 || cells[y].SoilId == CellTemplates.Door) continue;
                options.Add((x, y));
                if (IsRun(net, cells, y))
                {
                    var z = net.Children(y).FirstOrDefault(-1);
                    if (z >= 0 && !taken.Contains(z) && PipeNetwork.Degree(net.Open[z]) >= 2 && cells[z].SoilId != CellTemplates.Door) options.Add((x, z));
                }
            }
            if (options.Count == 0) return false;
            var (pump, purifier) = options[rng.Below(options.Count)];
            var colour = colours[i];
            cells[pump] = cells[pump] with { HasPolution = true, PolutionId = colour };
            cells[purifier] = cells[purifier] with { HasPurifier = true, PurifierId = plan.WaterPurifier ? 5 : colour };
            taken.Add(pump);
            taken.Add(purifier);
            foreach (var p in new[] { net.Parent[pump], pump, purifier, net.Parent[purifier] }) taken.Add(p);
        }
        return true;
    }

    private static bool IsRun(PipeNetwork net, SoilEntry[] cells, int p) =>
        PipeNetwork.Degree(net.Open[p]) == 2 && cells[p].SoilId != CellTemplates.Door && cells[p].SoilId != CellTemplates.Source;

    private static void PlaceDecoys(PipePlan plan, PipeNetwork net, SoilEntry[] cells, List<int> usable, SplitMix rng)
    {
        var free = usable.Where(p => !net.Used[p]).ToList();
        rng.Shuffle(free);
        foreach (var p in free.Take(plan.Decoys))
        {
            cells[p] = new SoilEntry(DecoyTemplates[rng.Below(DecoyTemplates.Length)], Rotation: rng.Below(HexGrid.Directions));
        }
    }
}
