using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>The hub's colours in one place: background, cards, text and the pictures' liquids and blocks.</summary>
public static class HubPalette
{
    public static readonly Color SkyTop = Color.FromHex("#8EC5FC");
    public static readonly Color SkyBottom = Color.FromHex("#E0C3FC");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardShadow = new(0.18f, 0.12f, 0.35f, 0.22f);
    public static readonly Color Ink = Color.FromHex("#2D2A4A");
    public static readonly Color InkSoft = Color.FromHex("#6B6790");
    public static readonly Color TitleOutline = Color.FromHex("#3A2A78");
    public static readonly Color Accent = Color.FromHex("#6C5CE7");
    public static readonly Color AccentDark = Color.FromHex("#4B3FB8");
    public static readonly Color Yes = Color.FromHex("#2ECC71");
    public static readonly Color No = Color.FromHex("#B2B7C6");
    public static readonly Color Link = Color.FromHex("#3867D6");
    public static readonly Color SliderBack = Color.FromHex("#E4E1F5");
    public static readonly Color SliderFill = Color.FromHex("#20BF6B");
    public static readonly Color LockVeil = new(0.16f, 0.14f, 0.28f, 0.55f);
    public static readonly Color Coin = Color.FromHex("#F7B731");
    public static readonly Color Chip = new(1f, 1f, 1f, 0.85f);

    /// <summary>Bright, distinct colours for liquids, paths and blocks in the card pictures.</summary>
    public static readonly Color[] Bright =
    [
        Color.FromHex("#FF5E7E"),
        Color.FromHex("#4BCFFA"),
        Color.FromHex("#FFD32A"),
        Color.FromHex("#0BE881"),
        Color.FromHex("#A55EEA"),
        Color.FromHex("#FF9F43"),
    ];
}
