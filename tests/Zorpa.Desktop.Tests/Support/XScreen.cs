using System.Globalization;
using System.Runtime.InteropServices;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>Reads what an X window shows on the screen right now, as a player would see it.</summary>
internal static unsafe class XScreen
{
    private const int ZPixmap = 2;

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    /// <summary>The 0xRRGGBB pixels of <paramref name="window"/> (an id as xdotool prints it), <paramref name="width"/> by <paramref name="height"/> from its corner.</summary>
    public static uint[] Grab(string display, string window, int width, int height)
    {
        var name = System.Text.Encoding.ASCII.GetBytes(display + "\0");
        nint x;
        fixed (byte* p = name) x = XOpenDisplay(p);
        Assert.True(x != 0, "cannot open display " + display);
        try
        {
            var image = XGetImage(x, nuint.Parse(window, CultureInfo.InvariantCulture), 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            Assert.True(image != 0, "the window's picture cannot be read");
            try
            {
                // XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48.
                var data = *(byte**)(image + 16);
                var stride = *(int*)(image + 44);
                Assert.Equal(32, *(int*)(image + 48));
                var pixels = new uint[width * height];
                for (var row = 0; row < height; row++)
                for (var col = 0; col < width; col++)
                    pixels[row * width + col] = *(uint*)(data + row * stride + col * 4) & 0xFFFFFF;
                return pixels;
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(x);
        }
    }

    /// <summary>The share of pixels that are the same in both pictures.</summary>
    public static double Alike(uint[] a, uint[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var same = 0;
        for (var i = 0; i < a.Length; i++)
            if (a[i] == b[i]) same++;
        return same / (double)a.Length;
    }
}
