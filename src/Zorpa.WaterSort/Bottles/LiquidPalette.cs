using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The liquid colour table: group id i is entry i. The shades were tuned so every pair stays apart for players
/// with normal vision and for red-green colour-blind players (lightness and blue-yellow carry the difference),
/// which the palette tests check under simulated deuteranopia and protanopia.
/// </summary>
public static class LiquidPalette
{
    private static readonly (string Name, string Hex)[] Entries =
    [
        ("red", "#F90031"),
        ("orange", "#FF9E1D"),
        ("yellow", "#FFFF78"),
        ("green", "#469D6B"),
        ("teal", "#278289"),
        ("sky", "#98C6FB"),
        ("blue", "#100EC9"),
        ("violet", "#883FFD"),
        ("pink", "#E9A1B0"),
        ("brown", "#5E2B00"),
        ("white", "#ECFCFF"),
        ("berry", "#B41767"),
    ];

    /// <summary>The colour of every group id.</summary>
    public static readonly IReadOnlyList<Color> Colors = Entries.Select(e => Color.FromHex(e.Hex)).ToArray();

    /// <summary>A short name for every group id, for logs and accessibility text.</summary>
    public static readonly IReadOnlyList<string> Names = Entries.Select(e => e.Name).ToArray();

    /// <summary>The number of colour groups; valid group ids are 0 to Count - 1.</summary>
    public static int Count => Entries.Length;

    /// <summary>The colour of a group id, or grey for an id outside the table.</summary>
    public static Color ColorOf(int groupId) => groupId >= 0 && groupId < Count ? Colors[groupId] : Color.Gray;

    /// <summary>
    /// The tint of the line along the top of a layer of <paramref name="colour"/>: the colour drawn towards white. The
    /// line is a light stroke over a dark one (<see cref="EdgeDarkShade"/> of this), so the top of every layer, white
    /// above all, shows against the empty glass on light and dark wallpapers alike.
    /// </summary>
    public static Color EdgeOf(Color colour) => Color.Lerp(colour, Color.White, 0.6f).WithAlpha(colour.A);

    /// <summary>How dark the lower stroke of a layer's top line is, as a share of <see cref="EdgeOf"/>.</summary>
    public const float EdgeDarkShade = 0.3f;

    /// <summary>The two strokes of a layer's top line as they are drawn: light above, dark below.</summary>
    public static (Color Light, Color Dark) EdgeTones(Color colour)
    {
        var light = EdgeOf(colour);
        return (light, new Color(light.R * EdgeDarkShade, light.G * EdgeDarkShade, light.B * EdgeDarkShade, light.A));
    }

    /// <summary>The name of a group id, or "unknown" for an id outside the table.</summary>
    public static string NameOf(int groupId) => groupId >= 0 && groupId < Count ? Names[groupId] : "unknown";
}
