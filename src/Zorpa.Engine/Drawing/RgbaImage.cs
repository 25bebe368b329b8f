using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Zorpa.Engine;

/// <summary>
/// A picture of 8-bit RGBA pixels with straight (not premultiplied) alpha, stored row by row
/// with row 0 at the top.
/// </summary>
public sealed class RgbaImage
{
    /// <summary>The largest width or height a decoded picture may have.</summary>
    public const int MaxDecodedSide = 8192;

    /// <summary>The largest number of pixels a decoded picture may have (64 MiB of RGBA).</summary>
    public const int MaxDecodedPixels = 16 * 1024 * 1024;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Creates a fully transparent picture.</summary>
    public RgbaImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if ((long)width * height * 4 > int.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is too large for one picture");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Wraps existing RGBA bytes; the array must hold exactly width * height * 4 bytes.</summary>
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != (long)width * height * 4)
            throw new ArgumentException($"{width}x{height} RGBA needs {(long)width * height * 4} bytes, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel bytes R, G, B, A, left to right, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Reads one pixel; coordinates outside the picture throw.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes one pixel, replacing what was there (no blending).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
    }

    /// <summary>The alpha byte of one pixel, the quickest way to test coverage.</summary>
    public byte AlphaAt(int x, int y) => Pixels[IndexOf(x, y) + 3];

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color color)
    {
        ReadOnlySpan<byte> px = [color.R8, color.G8, color.B8, color.A8];
        for (var i = 0; i < Pixels.Length; i += 4) px.CopyTo(Pixels.AsSpan(i, 4));
    }

    /// <summary>Encodes the picture as an RGBA PNG file.</summary>
    public byte[] EncodePng() => PngEncoder.Encode(Width, Height, Pixels);

    /// <summary>
    /// Writes the picture as PNG. The bytes go to a temporary file beside the target first and are
    /// moved over it only when complete, so a crash never leaves half a file behind.
    /// </summary>
    public void SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(EncodePng());
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>Decodes a PNG or JPEG (or BMP, TGA, GIF) picture; bad bytes throw <see cref="InvalidDataException"/>.</summary>
    public static RgbaImage Decode(byte[] bytes) =>
        TryDecode(bytes, out var image, out var error) ? image : throw new InvalidDataException(error);

    /// <summary>Decodes bytes that must be a PNG file; anything else throws <see cref="InvalidDataException"/>.</summary>
    public static RgbaImage DecodePng(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!bytes.AsSpan().StartsWith(PngSignature))
            throw new InvalidDataException("not a PNG file (no PNG signature)");
        return Decode(bytes);
    }

    /// <summary>Reads and decodes a picture file; a missing file throws the usual IO exceptions, bad contents <see cref="InvalidDataException"/>.</summary>
    public static RgbaImage Load(string path)
    {
        var bytes = CappedFile.ReadAllBytes(path, CappedFile.PictureBytes);
        return TryDecode(bytes, out var image, out var error)
            ? image
            : throw new InvalidDataException($"{path}: {error}");
    }

    /// <summary>Decodes a picture, or returns false with the reason; never throws on bad bytes.</summary>
    public static bool TryDecode(byte[]? bytes, [NotNullWhen(true)] out RgbaImage? image, [NotNullWhen(false)] out string? error)
    {
        image = null;
        if (bytes is null || bytes.Length == 0)
        {
            error = "no picture bytes";
            return false;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is null)
            {
                error = "not a known picture format";
                return false;
            }
            var (w, h) = (info.Value.Width, info.Value.Height);
            if (w <= 0 || h <= 0 || w > MaxDecodedSide || h > MaxDecodedSide || (long)w * h > MaxDecodedPixels)
            {
                error = $"picture size {w}x{h} is outside the allowed {MaxDecodedSide}x{MaxDecodedSide}, {MaxDecodedPixels} pixels";
                return false;
            }
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (result.Data is null || result.Data.Length != result.Width * result.Height * 4)
            {
                error = "picture decoded to the wrong number of bytes";
                return false;
            }
            image = new RgbaImage(result.Width, result.Height, result.Data);
            error = null;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports truncated or corrupt data with plain exceptions of several types.
            error = "corrupt picture: " + e.Message;
            return false;
        }
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside the {Width}x{Height} picture");
        return (y * Width + x) * 4;
    }
}
