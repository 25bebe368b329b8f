namespace Zorpa.WaterSort;

/// <summary>
/// A bottle as 16 bits: four nibbles, bottom unit in the lowest, each colour id + 1, 0 above the top unit.
/// Counts, top colour and runs come from tables built once, so the search never loops over units.
/// </summary>
internal static class BottleCode
{
    public const int Capacity = 4;

    /// <summary>Colour ids must fit a nibble after the +1.</summary>
    public const int MaxColours = 15;

    private static readonly byte[] CountTable = new byte[65536];
    private static readonly byte[] TopTable = new byte[65536];
    private static readonly byte[] TopRunTable = new byte[65536];
    private static readonly byte[] RunsTable = new byte[65536];

    static BottleCode()
    {
        for (var code = 0; code < 65536; code++)
        {
            var count = 0;
            while (count < Capacity && ((code >> (4 * count)) & 15) != 0)
                count++;
            CountTable[code] = (byte)count;
            if (count == 0) continue;
            var top = (code >> (4 * (count - 1))) & 15;
            TopTable[code] = (byte)top;
            var run = 1;
            while (run < count && ((code >> (4 * (count - 1 - run))) & 15) == top)
                run++;
            TopRunTable[code] = (byte)run;
            var runs = 1;
            for (var i = 1; i < count; i++)
            {
                if (((code >> (4 * i)) & 15) != ((code >> (4 * (i - 1))) & 15)) runs++;
            }
            RunsTable[code] = (byte)runs;
        }
    }

    public static int Count(ushort code) => CountTable[code];

    /// <summary>The top unit's nibble (colour id + 1), 0 for an empty bottle.</summary>
    public static int Top(ushort code) => TopTable[code];

    public static int TopRun(ushort code) => TopRunTable[code];

    public static int Runs(ushort code) => RunsTable[code];

    public static ushort Encode(IReadOnlyList<int> units)
    {
        var code = 0;
        for (var i = 0; i < units.Count; i++)
            code |= (units[i] + 1) << (4 * i);
        return (ushort)code;
    }

    /// <summary>Pours as much of the top run of <paramref name="from"/> as fits onto <paramref name="to"/>; the caller checks legality.</summary>
    public static void Pour(ref ushort from, ref ushort to)
    {
        var fromCount = CountTable[from];
        var toCount = CountTable[to];
        var moved = Math.Min(TopRunTable[from], Capacity - toCount);
        int top = TopTable[from];
        var keep = fromCount - moved;
        from = (ushort)(from & ((1 << (4 * keep)) - 1));
        var added = 0;
        for (var i = 0; i < moved; i++)
            added |= top << (4 * (toCount + i));
        to = (ushort)(to | added);
    }
}
