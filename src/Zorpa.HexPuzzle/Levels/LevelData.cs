namespace Zorpa.HexPuzzle;

/// <summary>A level read from its file: the slots to fill in file order, the stones and the pieces in id order.</summary>
public sealed record LevelData(IReadOnlyList<HexCell> Slots, IReadOnlyList<HexCell> Stones, IReadOnlyList<PieceData> Pieces)
{
    /// <summary>The board cells in file order, stones included, with whether each is a stone.</summary>
    public IReadOnlyList<(HexCell Cell, bool Stone)> Cells { get; init; } = [];

    public IEnumerable<PieceData> RealPieces => Pieces.Where(p => !p.IsExtra);

    /// <summary>
    /// True when the pieces at their centres in <paramref name="layout"/> (by piece id, null in the tray, as the
    /// board's history keeps them) cover every slot, none twice and nothing off the slots: the level is won.
    /// </summary>
    public bool IsFilledBy(IReadOnlyList<HexCell?> layout)
    {
        var slots = Slots.ToHashSet();
        var covered = new HashSet<HexCell>();
        foreach (var piece in Pieces)
        {
            if (piece.Id < 0 || piece.Id >= layout.Count || layout[piece.Id] is not { } centre) continue;
            foreach (var cell in piece.CellsAt(centre))
                if (!slots.Contains(cell) || !covered.Add(cell)) return false;
        }
        return covered.Count == slots.Count;
    }
}
