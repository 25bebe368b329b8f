/*
 * Packs a board's bottle codes into one value that can serve as a dictionary key and be turned
 * back into codes. The order of the codes counts, so a caller that wants permutations to match
 * must sort them before packing.
 */
namespace Zorpa.WaterSort;

/// <summary>Up to 16 bottle codes of 16 bits packed into four words; equal keys are equal boards.</summary>
internal readonly struct BoardKey : IEquatable<BoardKey>
{
    public readonly ulong A;
    public readonly ulong B;
    public readonly ulong C;
    public readonly ulong D;

    private BoardKey(ulong a, ulong b, ulong c, ulong d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    /// <summary>
    /// Code i goes to word i / 4 at bit 16 × (i mod 4), so code 5 fills bits 16 to 31 of the second
    /// word. Unused slots stay zero, just like empty bottles; the length is not stored.
    /// </summary>
    public static BoardKey Pack(ReadOnlySpan<ushort> codes)
    {
        Span<ulong> words = stackalloc ulong[4];
        words.Clear();
        for (var i = 0; i < codes.Length; i++)
            words[i >> 2] |= (ulong)codes[i] << (16 * (i & 3));
        return new BoardKey(words[0], words[1], words[2], words[3]);
    }

    public void Unpack(Span<ushort> codes)
    {
        for (var i = 0; i < codes.Length; i++)
        {
            var word = (i >> 2) switch { 0 => A, 1 => B, 2 => C, _ => D };
            codes[i] = (ushort)(word >> (16 * (i & 3)));
        }
    }

    public bool Equals(BoardKey other) => A == other.A && B == other.B && C == other.C && D == other.D;

    public override bool Equals(object? obj) => obj is BoardKey other && Equals(other);

    public override int GetHashCode()
    {
        var h = A * 0x9E3779B97F4A7C15UL;
        h = (h ^ (h >> 29) ^ B) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ (h >> 31) ^ C) * 0x94D049BB133111EBUL;
        h = (h ^ (h >> 30) ^ D) * 0x9E3779B97F4A7C15UL;
        return (int)(h ^ (h >> 32));
    }
}
