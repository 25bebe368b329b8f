using System.Diagnostics;

namespace Zorpa.HexPuzzle;

/// <summary>What proving a level found: the problems (none for a sound level), the tilings counted and the time taken.</summary>
public sealed record LevelProofResult(IReadOnlyList<string> Problems, int Tilings, long Nodes, TimeSpan Time)
{
    public bool Proven => Problems.Count == 0;
}

/// <summary>
/// Proves a level sound: the real pieces' solution cells tile every slot exactly and the exact-cover search
/// agrees; no decoy belongs to any tiling; each piece lists its cells in column order, so its first cell (its
/// centre) is its leftmost; no two tray spots overlap and the tray and board fit the screen; there are colours
/// enough for the pieces.
/// </summary>
public static class LevelProof
{
    /// <summary>Counts of tilings stop here.</summary>
    public const int TilingLimit = 1000;

    public static LevelProofResult Prove(LevelData level, int colours = PieceColours.Count)
    {
        ArgumentNullException.ThrowIfNull(level);
        var clock = Stopwatch.StartNew();
        var problems = new List<string>();
        if (level.Slots.Count > TilingSearch.MaxSlots) return new([$"{level.Slots.Count} slots, more than {TilingSearch.MaxSlots}"], 0, 0, clock.Elapsed);
        var stoneSet = level.Stones.ToHashSet();
        if (level.Slots.Distinct().Count() != level.Slots.Count) problems.Add("a slot is listed twice");
        if (level.Slots.Any(stoneSet.Contains)) problems.Add("a cell is both a slot and a stone");
        if (level.Pieces.Count > colours) problems.Add($"{level.Pieces.Count} pieces but {colours} colours");
        var search = new TilingSearch(level.Slots, level.Pieces);
        ulong covered = 0;
        foreach (var piece in level.Pieces)
        {
            if (!piece.Cells.SequenceEqual(piece.Cells.Order())) problems.Add($"piece {piece.Id} does not list its cells in column order");
            if (piece.IsExtra) continue;
            if (!search.IsPlacement(piece.Cells, out var mask)) problems.Add($"piece {piece.Id} has a cell off the slots");
            else if ((mask & covered) != 0) problems.Add($"piece {piece.Id} overlaps another piece");
            covered |= mask;
        }
        if (covered != search.FullMask) problems.Add("the real pieces leave slots uncovered");
        var tilings = search.CountTilings(TilingLimit);
        var nodes = search.Nodes;
        if (tilings == 0) problems.Add("the search finds no tiling");
        if (level.Pieces.Any(p => p.IsExtra) && search.DecoyFitsSomeTiling()) problems.Add("a decoy belongs to a tiling");
        nodes += search.Nodes;
        CheckTray(level, problems);
        CheckBoard(level, problems);
        return new LevelProofResult(problems, tilings, nodes, clock.Elapsed);
    }

    private static void CheckTray(LevelData level, List<string> problems)
    {
        var used = new HashSet<HexCell>();
        foreach (var piece in level.Pieces)
            foreach (var cell in piece.CellsAt(piece.TraySpot))
                if (!used.Add(cell)) problems.Add($"piece {piece.Id} overlaps another in the tray at {cell}");
        if (used.Count == 0) return;
        var columns = used.Max(c => c.C) - used.Min(c => c.C) + 1;
        var rows = used.Max(c => c.R) - used.Min(c => c.R) + 1;
        if (columns > TrayLimits.MaxColumns || rows > TrayLimits.MaxRows)
            problems.Add($"the tray spans {columns} x {rows} cells, more than {TrayLimits.MaxColumns} x {TrayLimits.MaxRows}");
    }

    private static void CheckBoard(LevelData level, List<string> problems)
    {
        var cells = level.Slots.Concat(level.Stones).ToList();
        var columns = cells.Max(c => c.C) - cells.Min(c => c.C) + 1;
        var rows = cells.Max(c => c.R) - cells.Min(c => c.R) + 1;
        if (columns > TrayLimits.MaxBoardColumns || rows > TrayLimits.MaxBoardRows)
            problems.Add($"the board spans {columns} x {rows} cells, more than {TrayLimits.MaxBoardColumns} x {TrayLimits.MaxBoardRows}");
        if (cells.Min(c => c.C) < 0 || cells.Min(c => c.R) < 0) problems.Add("the board has a cell left of or below (0, 0)");
    }
}
