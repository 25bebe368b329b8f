/*
 * Fixed colours built once as the class is initialised and read as static fields, for instance by
 * the water theme, which takes its ink from here.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The colours of the collection's shared screens: sky background, cards, ink, links and answers.</summary>
public static class UiPalette
{
    public static readonly Color SkyTop = Color.FromHex("#8EC5FC");
    public static readonly Color SkyBottom = Color.FromHex("#E0C3FC");
    /// <summary>
    /// The fourth value is alpha: at 0.22 whatever lies beneath still shows through, as it does for
    /// the half-opaque veil.
    /// </summary>
    public static readonly Color CardShadow = new(0.18f, 0.12f, 0.35f, 0.22f);
    public static readonly Color Ink = Color.FromHex("#2D2A4A");
    public static readonly Color InkSoft = Color.FromHex("#6B6790");
    public static readonly Color TitleOutline = Color.FromHex("#3A2A78");
    public static readonly Color Accent = Color.FromHex("#6C5CE7");
    public static readonly Color Yes = Color.FromHex("#2ECC71");
    public static readonly Color No = Color.FromHex("#A4A9BC");
    public static readonly Color Link = Color.FromHex("#3867D6");
    public static readonly Color Veil = new(0.1f, 0.08f, 0.2f, 0.5f);
}
