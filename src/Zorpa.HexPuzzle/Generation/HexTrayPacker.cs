namespace Zorpa.HexPuzzle;

/// <summary>
/// Finds tray spots: each piece, biggest first, goes to the first place (top row first, then left to right) where its
/// cells overlap nothing and, when there is room, touch no other piece, so the pieces read apart at half size.
/// </summary>
internal static class HexTrayPacker
{
    /// <summary>The tray spot of each piece's centre, or null when the pieces do not fit the tray.</summary>
    public static List<HexCell>? Pack(IReadOnlyList<IReadOnlyList<HexCell>> shapes)
    {
        return TryPack(shapes, gap: true) ?? TryPack(shapes, gap: false);
    }

    private static List<HexCell>? TryPack(IReadOnlyList<IReadOnlyList<HexCell>> shapes, bool gap)
    {
        var used = new HashSet<HexCell>();
        var blocked = new HashSet<HexCell>();
        var spots = new HexCell[shapes.Count];
        // Big pieces first pack tighter; each keeps its own spot whatever the order.
        foreach (var index in Enumerable.Range(0, shapes.Count).OrderByDescending(i => shapes[i].Count).ThenBy(i => i))
        {
            var shape = shapes[index];
            var offsets = HexGeometry.Offsets(shape);
            HexCell? found = null;
            for (var r = TrayLimits.MaxRows - 1; r >= 0 && found == null; r--)
            {
                for (var c = 0; c < TrayLimits.MaxColumns && found == null; c++)
                {
                    var cells = HexGeometry.MatchPositions(offsets, shape[0].C, new HexCell(c, r));
                    if (cells.All(x => x.C >= 0 && x.C < TrayLimits.MaxColumns && x.R >= 0 && x.R < TrayLimits.MaxRows && !blocked.Contains(x)))
                        found = new HexCell(c, r);
                }
            }
            if (found is not { } spot) return null;
            spots[index] = spot;
            foreach (var cell in HexGeometry.MatchPositions(offsets, shape[0].C, spot))
            {
                used.Add(cell);
                blocked.Add(cell);
                if (gap) blocked.UnionWith(cell.Neighbours());
            }
        }
        return [.. spots];
    }
}
