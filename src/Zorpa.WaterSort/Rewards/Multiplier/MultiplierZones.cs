namespace Zorpa.WaterSort;

/// <summary>
/// The five zones of the reward multiplier by arrow angle in degrees (positive to the left), ends included.
/// Between two zones (for example between 17 and 19) no zone applies and the previous factor stays.
/// </summary>
public static class MultiplierZones
{
    public static readonly IReadOnlyList<(float From, float To, int Factor)> Zones =
    [
        (-84, -60, 2), (-59, -23, 4), (-22, 17, 7), (19, 55, 4), (56, 85, 2),
    ];

    /// <summary>The factor of the zone holding <paramref name="angle"/>, or null between zones and outside them.</summary>
    public static int? FactorAt(float angle)
    {
        foreach (var (from, to, factor) in Zones)
            if (angle >= from && angle <= to) return factor;
        return null;
    }
}
