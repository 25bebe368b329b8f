using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// How a kit label is drawn: weight, wrapping, and an optional rim and drop shadow that scale with the font
/// size. Widths and offsets are <c>max(Min, size * PerSize)</c> in reference units.
/// </summary>
public sealed record TextStyle
{
    /// <summary>Plain text: regular weight, no rim, no shadow.</summary>
    public static readonly TextStyle Plain = new();

    public bool Bold { get; init; }

    /// <summary>Wraps long text inside the rect; null leaves the text's default.</summary>
    public bool? Wrap { get; init; }

    /// <summary>The rim drawn round each glyph; null draws none.</summary>
    public Color? Outline { get; init; }
    public float OutlineMin { get; init; }
    public float OutlinePerSize { get; init; }

    /// <summary>The copy drawn under the text; null draws none.</summary>
    public Color? Shadow { get; init; }
    public float ShadowMin { get; init; }
    public float ShadowPerSize { get; init; }

    /// <summary>This style in bold.</summary>
    public TextStyle Strong => Bold ? this : this with { Bold = true };

    /// <summary>Sets these looks on <paramref name="text"/> for a font of <paramref name="size"/>.</summary>
    public void ApplyTo(Text text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Bold = Bold;
        if (Wrap is { } wrap) text.Wrap = wrap;
        if (Outline is { } rim)
        {
            text.OutlineColor = rim;
            text.OutlineWidth = MathF.Max(OutlineMin, size * OutlinePerSize);
        }
        if (Shadow is { } shadow)
        {
            text.ShadowColor = shadow;
            text.ShadowOffset = new Vector2(0, MathF.Max(ShadowMin, size * ShadowPerSize));
        }
    }
}
