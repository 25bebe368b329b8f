namespace Zorpa.Desktop;

/// <summary>
/// Breaks text into lines for one font: at newlines, and at spaces when wrapping to a width. Widths are
/// in the caller's units (atlas pixels times <c>scale</c>). The line buffer is reused between calls.
/// </summary>
internal sealed class TextLayout
{
    private Line[] _lines = new Line[16];

    public int Count { get; private set; }

    public ref readonly Line this[int index] => ref _lines[index];

    public void Build(string text, LoadedFont font, float scale, float maxWidth)
    {
        Count = 0;
        var wrap = maxWidth > 0;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var space = font.Advance(font.GlyphIndex(' ')) * scale;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(text, lineStart, i, width, space);
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var cp = CodepointAt(text, i, out var units);
            var advance = font.Advance(font.GlyphIndex(cp)) * scale;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    Add(text, lineStart, lastSpace, widthAtSpace, space);
                    lineStart = lastSpace + 1;
                    width = Measure(text, lineStart, i, font, scale);
                }
                else
                {
                    // One word longer than the line: break it where it overflows.
                    Add(text, lineStart, i, width, space);
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            width += advance;
            i += units - 1;
        }
        Add(text, lineStart, text.Length, width, space);
    }

    /// <summary>The codepoint at <paramref name="i"/>, reading a surrogate pair as one.</summary>
    public static int CodepointAt(string text, int i, out int units)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[i + 1]);
        }
        units = 1;
        return c;
    }

    private static float Measure(string text, int start, int end, LoadedFont font, float scale)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
        {
            var cp = CodepointAt(text, i, out var units);
            w += font.Advance(font.GlyphIndex(cp)) * scale;
            i += units - 1;
        }
        return w;
    }

    private void Add(string text, int start, int end, float width, float spaceWidth)
    {
        // Trailing spaces do not count for alignment.
        while (end > start && text[end - 1] == ' ')
        {
            end--;
            width -= spaceWidth;
        }
        if (Count == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new Line(start, end, width);
    }
}
