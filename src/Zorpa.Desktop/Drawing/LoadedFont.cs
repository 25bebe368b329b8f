using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>One rasterised font size: raylib's glyph atlas (re-uploaded premultiplied) and a codepoint lookup.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    private const int DirectRange = 0x250;
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _other = [];
    private readonly int _fallback;
    private readonly bool _ownsFont;
    private Font _font;

    private LoadedFont(Font font, bool ownsFont, Texture2D premultiplied)
    {
        _font = font;
        _ownsFont = ownsFont;
        Texture = premultiplied;
        Array.Fill(_direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if (cp is >= 0 and < DirectRange) _direct[cp] = i;
            else _other.TryAdd(cp, i);
        }
        _fallback = Math.Max(0, _direct['?']);
        Bytes = (long)premultiplied.Width * premultiplied.Height * 4;
    }

    /// <summary>About how many bytes this size holds in raylib and the driver.</summary>
    public long Bytes { get; }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int BaseSize => _font.BaseSize;

    public int Padding => _font.GlyphPadding;

    public Texture2D Texture { get; }

    public static LoadedFont? Load(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (font.GlyphCount > 0) Raylib.UnloadFont(font);
            return null;
        }
        var premultiplied = Premultiplied(font.Texture, TextureFilter.Bilinear);
        // Only the premultiplied copy and the glyph rectangles are drawn from: raylib's own atlas and its picture of
        // each glyph would hold about half of the size's memory for nothing. Emptied, UnloadFont finds nothing more of them to free.
        Raylib.UnloadTexture(font.Texture);
        font.Texture = default;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return new LoadedFont(font, true, premultiplied);
    }

    public static LoadedFont FromDefault()
    {
        var font = Raylib.GetFontDefault();
        return new LoadedFont(font, false, Premultiplied(font.Texture, TextureFilter.Point));
    }

    /// <summary>The glyph index for a codepoint, or the question mark's when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint is >= 0 and < DirectRange)
        {
            var i = _direct[codepoint];
            return i >= 0 ? i : _fallback;
        }
        return _other.TryGetValue(codepoint, out var j) ? j : _fallback;
    }

    /// <summary>How far the pen moves after a glyph, in atlas pixels.</summary>
    public float Advance(int index)
    {
        var a = _font.Glyphs[index].AdvanceX;
        return a != 0 ? a : _font.Recs[index].Width;
    }

    public ref readonly GlyphInfo Glyph(int index) => ref _font.Glyphs[index];

    public ref readonly Rectangle Rect(int index) => ref _font.Recs[index];

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        if (_ownsFont) Raylib.UnloadFont(_font);
        _font = default;
    }

    // Sprites are drawn with premultiplied alpha; a white-with-alpha atlas must match.
    private static Texture2D Premultiplied(Texture2D source, TextureFilter filter)
    {
        var img = Raylib.LoadImageFromTexture(source);
        Raylib.ImageAlphaPremultiply(ref img);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, filter);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        // U+0134 (J circumflex) overflows its cell at small sizes and makes raylib warn on every load.
        for (var c = 160; c < 384; c++)
            if (c != 0x134) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2605, 0x2606, 0x2713, 0x2715, 0x221E]);
        return [.. list];
    }
}
