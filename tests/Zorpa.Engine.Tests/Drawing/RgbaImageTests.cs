/*
 * Tests the picture type's PNG encoding, its PNG and JPEG decoding, saving to disk and bounds
 * checks. Most tests start from one small sample picture or an embedded JPEG. PNG is lossless, so
 * round trips compare pixel bytes exactly, while JPEG colours are checked within ranges. Malformed
 * input is built from a valid PNG and from plain bytes, and goes through both the decoder that
 * returns an error and the one that throws.
 */
namespace Zorpa.Engine.Tests.Drawing;

public class RgbaImageTests
{
    // A 16x8 baseline JPEG: left half red (230, 30, 30), right half blue (30, 60, 220).
    private const string RedBlueJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADASIAAhEBAxEB/8QAFgABAQEAAAAAAAAAAAAAAAAAAAcI/8QAFBABAAAAAAAAAAAAAAAAAAAAAP/EABUBAQEAAAAAAAAAAAAAAAAAAAcI/8QAGREAAgMBAAAAAAAAAAAAAAAAAAhFhMRG/9oADAMBAAIRAxEAPwDM6VgZknnqukpB6Oet5j//2Q==";

    /// <summary>
    /// Width and height differ, so swapping them shows up, and three corners are set to catch
    /// shifted rows. The partly and fully transparent pixels keep their own colours, which an
    /// encoder that multiplied colour by alpha would lose.
    /// </summary>
    private static RgbaImage Sample()
    {
        var image = new RgbaImage(5, 3);
        image.SetPixel(0, 0, Color.FromBytes(255, 0, 0));
        image.SetPixel(4, 0, Color.FromBytes(1, 2, 3, 4));
        image.SetPixel(2, 1, Color.FromBytes(200, 100, 50, 128));
        image.SetPixel(0, 2, Color.FromBytes(90, 80, 70, 0));
        image.SetPixel(4, 2, Color.FromBytes(255, 255, 255));
        return image;
    }

    [Fact]
    public void Png_encode_then_decode_gives_back_every_pixel_exactly()
    {
        var image = Sample();

        var png = image.EncodePng();
        var decoded = RgbaImage.DecodePng(png);

        Assert.Equal(5, decoded.Width);
        Assert.Equal(3, decoded.Height);
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void Png_file_ends_with_an_iend_chunk_and_its_crc()
    {
        var png = Sample().EncodePng();

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // The end chunk holds no data: a zero length, the four letters and a checksum over those
        // letters, so these twelve bytes are the same in every PNG.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }

    [Fact]
    public void Large_picture_with_gradients_survives_the_round_trip()
    {
        // At 300 by 200 this is 240,000 bytes of pixels against the sample's 60, and it is read
        // through the general Decode, which has to recognise the format itself.
        var image = Sprite.RoundedRect("card", 300, 200, 30, Paint.Vertical(Color.White, Color.FromHex("#3366CC")), Color.Black, 4).Rasterize();

        Assert.Equal(image.Pixels, RgbaImage.Decode(image.EncodePng()).Pixels);
    }

    [Fact]
    public void Jpeg_decodes_to_opaque_pixels_of_its_colours()
    {
        var image = RgbaImage.Decode(Convert.FromBase64String(RedBlueJpeg));

        Assert.Equal((16, 8), (image.Width, image.Height));
        // Both points lie well away from the colour edge at x = 8, where JPEG compression may
        // blend the halves.
        var red = image.GetPixel(2, 4);
        var blue = image.GetPixel(13, 4);
        // The ranges allow about 25 to 30 either side of the source colours, as JPEG is lossy: red
        // 230 may come back as 205 to 255.
        Assert.InRange(red.R8, 205, 255);
        Assert.InRange(red.B8, 0, 60);
        Assert.InRange(blue.B8, 195, 245);
        Assert.InRange(blue.R8, 0, 60);
        Assert.Equal(255, red.A8);
    }

    [Fact]
    public void Jpeg_is_refused_where_a_png_is_required()
    {
        // The same bytes decode in the test above, so the refusal comes from the format and not
        // from damaged data.
        var e = Assert.Throws<InvalidDataException>(() => RgbaImage.DecodePng(Convert.FromBase64String(RedBlueJpeg)));
        Assert.Contains("not a PNG", e.Message);
    }

    public static TheoryData<string, byte[]> BadPictures()
    {
        // The truncated cases start with a valid PNG signature, so they get past a check of the
        // first bytes alone. The "random" bytes come from a formula and are the same on every run.
        var png = Sample().EncodePng();
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "hello, I am not a picture"u8.ToArray() },
            { "truncated png", png[..(png.Length / 2)] },
            { "png signature only", png[..8] },
            { "random bytes", Enumerable.Range(0, 500).Select(i => (byte)(i * 37 + 11)).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void Bad_bytes_give_a_reason_instead_of_a_crash(string what, byte[] bytes)
    {
        // The same input must fail both ways: TryDecode returns false with a null image and a
        // readable reason, and Decode throws InvalidDataException rather than some other
        // exception.
        Assert.False(RgbaImage.TryDecode(bytes, out var image, out var error), what);
        Assert.Null(image);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Throws<InvalidDataException>(() => RgbaImage.Decode(bytes));
    }

    [Fact]
    public void Save_writes_the_whole_file_and_leaves_no_temporary_behind()
    {
        using var dir = new TempFolder("png-");
        var path = Path.Combine(dir.Path, "shot.png");
        // The path is already taken, so saving has to replace a file and not only create one.
        File.WriteAllText(path, "an older file to replace");

        Sample().SavePng(path);

        Assert.Equal(Sample().Pixels, RgbaImage.Load(path).Pixels);
        // The folder started empty, so the full listing shows anything left beside the picture.
        Assert.Equal(["shot.png"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Pixels_outside_the_picture_are_refused()
    {
        // Valid coordinates are 0 and 1, so 2 is the first one past the edge and -1 the last one
        // before it.
        var image = new RgbaImage(2, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.SetPixel(0, -1, Color.Red));
        // A 2 by 2 picture needs 2 × 2 × 4 = 16 bytes; 15 is one short.
        Assert.Throws<ArgumentException>(() => new RgbaImage(2, 2, new byte[15]));
    }
}
