namespace Zorpa.LevelServer.Tests.Support;

public static class TestPictures
{
    /// <summary>A real PNG file of an opaque orange square.</summary>
    public static byte[] Png(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (240, 140, 20, 255);
        return new Zorpa.Engine.RgbaImage(size, size, rgba).EncodePng();
    }
}
