namespace Zorpa.HexPuzzle;

/// <summary>One piece of a level: its solution cells (the first is its centre), its tray spot and whether it is a decoy.</summary>
public sealed record PieceData(int Id, IReadOnlyList<HexCell> Cells, HexCell TraySpot, bool IsExtra)
{
    public HexCell Center => Cells[0];

    /// <summary>Each solution cell minus the centre.</summary>
    public IReadOnlyList<HexCell> Offsets { get; } = HexGeometry.Offsets(Cells);

    /// <summary>The cells covered with the centre cell on <paramref name="target"/>.</summary>
    public HexCell[] CellsAt(HexCell target) => HexGeometry.MatchPositions(Offsets, Center.C, target);
}
