namespace Zorpa.HexPuzzle;

/// <summary>A level read from its file: the slots to fill in file order, the stones and the pieces in id order.</summary>
public sealed record LevelData(IReadOnlyList<HexCell> Slots, IReadOnlyList<HexCell> Stones, IReadOnlyList<PieceData> Pieces)
{
    /// <summary>The board cells in file order, stones included, with whether each is a stone.</summary>
    public IReadOnlyList<(HexCell Cell, bool Stone)> Cells { get; init; } = [];

    public IEnumerable<PieceData> RealPieces => Pieces.Where(p => !p.IsExtra);
}
