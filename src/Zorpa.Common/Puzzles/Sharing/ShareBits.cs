namespace Zorpa.Common.Puzzles;

/// <summary>Packs numbers of a given bit width one after another, lowest bit first, into bytes for a share code.</summary>
public sealed class ShareBitWriter
{
    private readonly List<byte> bytes = [];
    private int used;

    /// <summary>Appends the low <paramref name="width"/> bits of <paramref name="value"/> (width 1 to 32).</summary>
    public ShareBitWriter Bits(long value, int width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 32);
        if (value < 0 || value >= 1L << width) throw new ArgumentOutOfRangeException(nameof(value), value, $"does not fit in {width} bits");
        for (var i = 0; i < width; i++)
        {
            if (used % 8 == 0) bytes.Add(0);
            if (((value >> i) & 1) != 0) bytes[^1] |= (byte)(1 << (used % 8));
            used++;
        }
        return this;
    }

    /// <summary>Appends a flag as one bit.</summary>
    public ShareBitWriter Flag(bool value) => Bits(value ? 1 : 0, 1);

    /// <summary>Appends any 32-bit integer in groups of four bits, small magnitudes (either sign) taking few.</summary>
    public ShareBitWriter Number(int value)
    {
        var zigzag = (uint)((value << 1) ^ (value >> 31));
        do
        {
            var group = zigzag & 0xF;
            zigzag >>= 4;
            Bits(group | (zigzag != 0 ? 0x10u : 0), 5);
        }
        while (zigzag != 0);
        return this;
    }

    /// <summary>The bytes written so far; unused bits of the last byte are zero.</summary>
    public byte[] ToArray() => [.. bytes];
}

/// <summary>
/// Reads what <see cref="ShareBitWriter"/> wrote from bytes that came from outside. It never throws: reading past the
/// end sets <see cref="Failed"/> and gives zeros, so a decoder reads on and checks once at the end.
/// </summary>
public sealed class ShareBitReader(byte[] bytes)
{
    private int position;

    /// <summary>True once a read ran past the end, or a number was longer than 32 bits.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when everything left is the zero padding of the last byte.</summary>
    public bool AtEnd => !Failed && (bytes.Length * 8 - position) < 8 && RestIsZero();

    /// <summary>Reads <paramref name="width"/> bits (1 to 32) as a non-negative number.</summary>
    public long Bits(int width)
    {
        if (Failed || position + width > bytes.Length * 8)
        {
            Failed = true;
            return 0;
        }
        long value = 0;
        for (var i = 0; i < width; i++, position++)
            if ((bytes[position / 8] & (1 << (position % 8))) != 0) value |= 1L << i;
        return value;
    }

    /// <summary>Reads <paramref name="width"/> bits (at most 31) as an int.</summary>
    public int Int(int width) => (int)Bits(Math.Min(width, 31));

    /// <summary>Reads one bit as a flag.</summary>
    public bool Flag() => Bits(1) == 1;

    /// <summary>Reads a number written by <see cref="ShareBitWriter.Number"/>.</summary>
    public int Number()
    {
        uint zigzag = 0;
        for (var shift = 0; ; shift += 4)
        {
            if (shift > 28)
            {
                Failed = true;
                return 0;
            }
            var group = (uint)Bits(5);
            zigzag |= (group & 0xF) << shift;
            if ((group & 0x10) == 0 || Failed) break;
        }
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    private bool RestIsZero()
    {
        for (var p = position; p < bytes.Length * 8; p++)
            if ((bytes[p / 8] & (1 << (p % 8))) != 0) return false;
        return true;
    }
}
