/*
 * Keeps the fixed colours that the screens, the marker and the sky blend read, so a change here
 * shows wherever the field is used. SkyShift blends each sky into its neighbour, so Skies needs at
 * least two entries, and one more entry adds another unitsPerSky of climb before the last sky.
 */
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>The tower game's colours: blocks, skies by height, screen ink and buttons.</summary>
public static class TowerPalette
{
    public static readonly Color BlockPrimary = Color.FromHex("#FF8A65");
    public static readonly Color BlockSecondary = Color.FromHex("#4FC3F7");
    public static readonly Color Base = Color.FromHex("#5E548E");
    public static readonly Color Marker = Color.FromHex("#FFD54F");
    public static readonly Color Flash = new(1f, 1f, 1f, 0.85f);

    /// <summary>Sky colours (top, bottom) from the ground up; the sky blends through them as the camera climbs.</summary>
    public static readonly (Color Top, Color Bottom)[] Skies =
    [
        (Color.FromHex("#8EC5FC"), Color.FromHex("#E0C3FC")),
        (Color.FromHex("#A18CD1"), Color.FromHex("#FBC2EB")),
        (Color.FromHex("#5B6BBF"), Color.FromHex("#F8A5C2")),
        (Color.FromHex("#2C3E7A"), Color.FromHex("#8E7CC3")),
        (Color.FromHex("#141E46"), Color.FromHex("#4B3F8C")),
    ];

    public static readonly Color Ink = Color.FromHex("#2D2A4A");
    public static readonly Color InkSoft = Color.FromHex("#6B6790");
    public static readonly Color Outline = Color.FromHex("#3A2A78");
    public static readonly Color Card = Color.White;
    /// <summary>
    /// At 55% opacity it dims the whole canvas behind the pause and game-over cards while the tower
    /// stays visible.
    /// </summary>
    public static readonly Color Veil = new(0.1f, 0.08f, 0.2f, 0.55f);
    public static readonly Color Go = Color.FromHex("#2ECC71");
    public static readonly Color Accent = Color.FromHex("#6C5CE7");
    public static readonly Color Gold = Color.FromHex("#F5A623");
    /// <summary>
    /// White at 28% opacity, so the challenge card lightens the sky behind it without hiding it.
    /// </summary>
    public static readonly Color Chip = new(1f, 1f, 1f, 0.28f);
}
