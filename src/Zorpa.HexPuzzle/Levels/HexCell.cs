using System.Globalization;

namespace Zorpa.HexPuzzle;

/// <summary>A cell of the hex grid: column and row. Odd columns sit half a row higher than even ones.</summary>
public readonly record struct HexCell(int C, int R) : IComparable<HexCell>
{
    /// <summary>True for cells in odd columns (negative columns included).</summary>
    public bool OddColumn => (C & 1) == 1;

    public static HexCell operator +(HexCell a, HexCell b) => new(a.C + b.C, a.R + b.R);
    public static HexCell operator -(HexCell a, HexCell b) => new(a.C - b.C, a.R - b.R);

    /// <summary>Column order first, then row: the order pieces list their cells in.</summary>
    public int CompareTo(HexCell other) => C != other.C ? C.CompareTo(other.C) : R.CompareTo(other.R);

    public static bool operator <(HexCell a, HexCell b) => a.CompareTo(b) < 0;
    public static bool operator >(HexCell a, HexCell b) => a.CompareTo(b) > 0;
    public static bool operator <=(HexCell a, HexCell b) => a.CompareTo(b) <= 0;
    public static bool operator >=(HexCell a, HexCell b) => a.CompareTo(b) >= 0;

    /// <summary>The text form of the level files and the saved layout: "c,r".</summary>
    public override string ToString() => C.ToString(CultureInfo.InvariantCulture) + "," + R.ToString(CultureInfo.InvariantCulture);

    /// <summary>The six cells around this one.</summary>
    public IEnumerable<HexCell> Neighbours()
    {
        // Columns next door share row r and the row half a step towards this column's offset.
        var side = OddColumn ? 1 : -1;
        yield return new HexCell(C, R + 1);
        yield return new HexCell(C, R - 1);
        yield return new HexCell(C - 1, R);
        yield return new HexCell(C + 1, R);
        yield return new HexCell(C - 1, R + side);
        yield return new HexCell(C + 1, R + side);
    }

    /// <summary>Reads "c,r" (a third part is allowed and ignored); false for anything else.</summary>
    public static bool TryParse(string text, out HexCell cell)
    {
        cell = default;
        var parts = text.Split(',');
        if (parts.Length is < 2 or > 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c)) return false;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r)) return false;
        cell = new HexCell(c, r);
        return true;
    }
}
