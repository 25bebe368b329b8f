/*
 * Holds the menus' colours as shared read-only values, so a screen picks a role here instead of
 * repeating a hex string. Opaque colours come from six-digit hex text, while the two translucent
 * ones are given channel by channel because they need an alpha. Raised buttons take a Top, Bottom
 * and Lip set that runs from light to dark, and a Lip colour may also serve as the dark rim round
 * a caption.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The water sort menus' colours in one place: sky, cards, text, buttons and level tiles.</summary>
public static class MenuPalette
{
    public static readonly Color SkyTop = Color.FromHex("#7AD7FF");
    public static readonly Color SkyBottom = Color.FromHex("#C9B8FF");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardSoft = Color.FromHex("#F3F6FF");
    /// <summary>
    /// The last channel is opacity: 0.30 here lets the art below show through, and the veil's 0.55
    /// covers more strongly.
    /// </summary>
    public static readonly Color Shadow = new(0.12f, 0.10f, 0.32f, 0.30f);
    public static readonly Color Veil = new(0.10f, 0.08f, 0.24f, 0.55f);
    public static readonly Color Ink = Color.FromHex("#2D2A4A");
    public static readonly Color InkSoft = Color.FromHex("#6B6790");
    public static readonly Color TitleFill = Color.FromHex("#FFFFFF");
    public static readonly Color TitleOutline = Color.FromHex("#1F4E9E");

    public static readonly Color PlayTop = Color.FromHex("#4EE08A");
    public static readonly Color PlayBottom = Color.FromHex("#1FAE5B");
    public static readonly Color PlayLip = Color.FromHex("#158246");
    public static readonly Color ChallengeTop = Color.FromHex("#FFB65C");
    public static readonly Color ChallengeBottom = Color.FromHex("#F57C1F");
    public static readonly Color ChallengeLip = Color.FromHex("#C45A10");
    public static readonly Color BlueTop = Color.FromHex("#5CC8FF");
    public static readonly Color BlueBottom = Color.FromHex("#2F86F0");
    public static readonly Color BlueLip = Color.FromHex("#1F5FBF");
    public static readonly Color GreyTop = Color.FromHex("#D5DBE6");
    public static readonly Color GreyBottom = Color.FromHex("#AEB7C7");
    public static readonly Color GreyLip = Color.FromHex("#8791A3");
    /// <summary>
    /// Gold is used beyond buttons: GoldTop tints the glow behind the next level's tile and GoldLip
    /// rims the entry price on a challenge tile.
    /// </summary>
    public static readonly Color GoldTop = Color.FromHex("#FFE066");
    public static readonly Color GoldBottom = Color.FromHex("#FFA41B");
    public static readonly Color GoldLip = Color.FromHex("#D47A00");

    public static readonly Color TileText = Color.FromHex("#FFFFFF");
    public static readonly Color TileTextOutline = Color.FromHex("#1B3F7A");
    /// <summary>
    /// Replaces TileTextOutline while a level tile is open and not yet won, when the tile also
    /// swaps to its next-level face.
    /// </summary>
    public static readonly Color NextTextOutline = Color.FromHex("#9A4A00");
    /// <summary>
    /// Drawn without an outline, since LevelTileUI sets the outline width to 0 on locked tiles.
    /// </summary>
    public static readonly Color LockedText = Color.FromHex("#7F8AA0");
    public static readonly Color LockIcon = Color.FromHex("#6D7689");
    public static readonly Color Done = Color.FromHex("#2ECC71");
    public static readonly Color Star = Color.FromHex("#FFC83D");
    public static readonly Color Heart = Color.FromHex("#FF5E7E");
    public static readonly Color Coin = Color.FromHex("#F7B731");
}
