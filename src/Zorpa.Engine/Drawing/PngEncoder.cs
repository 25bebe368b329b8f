/*
 * Builds a PNG in memory from rows of RGBA bytes. Encode writes the signature, then the header,
 * data and end chunks in the order the format requires. Compress filters each row in four ways,
 * keeps the one likely to shrink best and feeds it to a single zlib stream, and WriteChunk frames
 * each block with its length, type and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zorpa.Engine;

/// <summary>Writes 8-bit RGBA PNG files: one IHDR, one IDAT, IEND.</summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The array must hold at least width * height * 4 bytes, top row first; a shorter one makes
    /// the row slicing throw.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // colour type: RGBA
        header[10] = 0;  // deflate
        header[11] = 0;  // adaptive filtering
        header[12] = 0;  // no interlace
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(width, height, rgba));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        var stride = width * 4;
        using var compressed = new MemoryStream();
        // The inner block closes the zlib stream before ToArray, because closing writes the last
        // compressed data and the checksum; without it the IDAT would be cut short.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One buffer per filter, reused for each row, with an extra byte in front for the
            // filter type. BestFilteredRow returns one of these buffers, so it must be written out
            // before the next row overwrites it.
            var candidates = new byte[4][];
            for (var f = 0; f < 4; f++) candidates[f] = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                var row = rgba.AsSpan(y * stride, stride);
                // Prediction uses the unfiltered row above, which a decoder has already restored
                // by then. The first row has none, and its missing neighbours count as 0.
                var above = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : default;
                zlib.Write(BestFilteredRow(row, above, candidates));
            }
        }
        return compressed.ToArray();
    }

    // Picks the filter with the smallest sum of absolute residuals, the usual cheap heuristic.
    private static byte[] BestFilteredRow(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, byte[][] candidates)
    {
        byte[] best = candidates[0];
        var bestScore = long.MaxValue;
        for (var slot = 0; slot < 4; slot++)
        {
            // PNG filter types 0 none, 1 sub, 2 up, 4 Paeth; average (3) rarely wins.
            var filter = slot == 3 ? 4 : slot;
            var line = candidates[slot];
            line[0] = (byte)filter;
            long score = 0;
            for (var i = 0; i < row.Length; i++)
            {
                // Here a is the byte to the left, b the one above and c the one above left.
                // Stepping back 4 bytes compares the same channel of the previous pixel.
                int a = i >= 4 ? row[i - 4] : 0;
                int b = above.IsEmpty ? 0 : above[i];
                int c = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The difference wraps modulo 256, and the decoder's addition wraps back: 5 - 10
                // is stored as 251, and 251 + 10 gives 5 again.
                var v = (byte)(row[i] - predicted);
                line[i + 1] = v;
                // Residuals count as signed bytes, so 251 scores 5, the same as a plain 5.
                score += v < 128 ? v : 256 - v;
            }
            // The strict comparison keeps the earlier, simpler filter on a tie.
            if (score < bestScore)
            {
                bestScore = score;
                best = line;
            }
        }
        return best;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c. For a 10, b 20, c 10 the estimate is 20, so b
    /// wins. Ties must go to a, then b, then c, as the PNG format sets, or decoders would restore
    /// other bytes.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, without the type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);

        // The checksum covers type and data but not the length, so it starts on the type bytes and
        // continues over the data.
        var crc = Crc32.Update(Crc32.Compute(typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
