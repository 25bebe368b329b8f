using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// The grey raised face every tinted kit button is drawn with: a 128-pixel rounded body over a darker lip
/// and a soft gloss stripe near the top, nine-sliced so it stretches to any button. The tint colours it.
/// </summary>
public sealed record RaisedFace
{
    /// <summary>How far the darker lip shows under the body, in pixels.</summary>
    public float Lip { get; init; } = 10;
    public float LipShade { get; init; } = 0.66f;
    public float BodyShade { get; init; } = 0.92f;

    /// <summary>The gloss stripe: inset from the sides, distance from the top, height, opacity.</summary>
    public float GlossInset { get; init; } = 18;
    public float GlossTop { get; init; } = 8;
    public float GlossHeight { get; init; } = 14;
    public float GlossAlpha { get; init; } = 0.55f;

    /// <summary>The nine-slice border; null gives the corner radius plus 4 at the sides and top, plus 8 at the bottom.</summary>
    public SpriteBorder? Border { get; init; }

    /// <summary>Paints the face with corners of <paramref name="radius"/> pixels.</summary>
    public Sprite Paint(string name, float radius)
    {
        const int size = 128;
        var lip = Lip;
        return Sprite.Custom(name, size, size, c =>
        {
            // The body sits a little below white so the gloss can still lighten a tinted button.
            c.FillRoundedRect(0, lip, size, size - lip, radius, new Color(LipShade, LipShade, LipShade));
            c.FillRoundedRect(0, 0, size, size - lip, radius, new Color(BodyShade, BodyShade, BodyShade));
            c.FillRoundedRect(GlossInset, GlossTop, size - 2 * GlossInset, GlossHeight, GlossHeight / 2, new Color(1, 1, 1, GlossAlpha));
        }, border: Border ?? new SpriteBorder(radius + 4, radius + 4, radius + 4, radius + 8));
    }
}
