namespace Zorpa.PipeFlow;

/// <summary>
/// One entry of the play screen's ordered cell templates: its kind number (what the rules read), its pipe
/// openings as edge directions before any turn, in opening order (which numbers the dirty markers), and
/// how many clockwise turns bring it back to the same look.
/// </summary>
public sealed record CellTemplate(string Name, int Kind, IReadOnlyList<int> Openings)
{
    /// <summary>A cell without openings has no collider object: it never receives water.</summary>
    public bool HasCollider => Openings.Count > 0;

    /// <summary>The number of distinct orientations: 3 for a straight pipe, 2 for a three-way Y, 6 otherwise.</summary>
    public int Period
    {
        get
        {
            if (Openings.Count == 0) return 1;
            for (var p = 1; p < HexGrid.Directions; p++)
            {
                if (HexGrid.Directions % p != 0) continue;
                if (Openings.All(d => Openings.Contains((d + p) % HexGrid.Directions))) return p;
            }
            return HexGrid.Directions;
        }
    }
}
