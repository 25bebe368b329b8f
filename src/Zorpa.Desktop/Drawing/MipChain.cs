namespace Zorpa.Desktop;

/// <summary>
/// Builds a premultiplied RGBA picture and its whole mipmap chain in one buffer, laid out level after
/// level as raylib uploads it. Done on the CPU because software GL drivers take tens of
/// milliseconds per texture to generate mipmaps, which showed as a slow first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels down to 1 x 1.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Total bytes of all levels.</summary>
    public static int Bytes(int width, int height)
    {
        var total = 0;
        var levels = Levels(width, height);
        for (var l = 0; l < levels; l++)
        {
            total += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Writes level 0 premultiplied from straight-alpha <paramref name="source"/>, then each smaller level.</summary>
    public static void Build(ReadOnlySpan<byte> source, int width, int height, Span<byte> into)
    {
        for (var i = 0; i < width * height * 4; i += 4)
        {
            int a = source[i + 3];
            into[i] = (byte)((source[i] * a + 127) / 255);
            into[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            into[i + 3] = (byte)a;
        }
        var offset = 0;
        while (width > 1 || height > 1)
        {
            var w2 = Math.Max(1, width / 2);
            var h2 = Math.Max(1, height / 2);
            var src = into.Slice(offset, width * height * 4);
            var dst = into.Slice(offset + width * height * 4, w2 * h2 * 4);
            Halve(src, width, height, dst, w2, h2);
            offset += width * height * 4;
            width = w2;
            height = h2;
        }
    }

    // A 2 x 2 box filter; an odd last row or column folds into its neighbour's average by clamping.
    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int w2, int h2)
    {
        for (var y = 0; y < h2; y++)
        {
            var y0 = Math.Min(2 * y, h - 1) * w;
            var y1 = Math.Min(2 * y + 1, h - 1) * w;
            for (var x = 0; x < w2; x++)
            {
                var x0 = Math.Min(2 * x, w - 1);
                var x1 = Math.Min(2 * x + 1, w - 1);
                var a = (y0 + x0) * 4;
                var b = (y0 + x1) * 4;
                var c = (y1 + x0) * 4;
                var d = (y1 + x1) * 4;
                var o = (y * w2 + x) * 4;
                for (var k = 0; k < 4; k++) dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
