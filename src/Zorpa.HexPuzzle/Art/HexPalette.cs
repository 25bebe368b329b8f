/*
 * Holds the fixed colours that the puzzle's sprites and UI builders share, so a change here
 * reaches every place that reads the field.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's colour table: a warm honey sky, cream cards and deep amber text.</summary>
public static class HexPalette
{
    /// <summary>
    /// Painted into the HexSprites.Sky gradient together with SkyBottom, rather than applied as a
    /// tint.
    /// </summary>
    public static readonly Color SkyTop = Color.FromHex("#ffe6a7");
    public static readonly Color SkyBottom = Color.FromHex("#ffb26b");
    public static readonly Color Card = Color.FromHex("#fff8ec");
    public static readonly Color Ink = Color.FromHex("#6b3a12");
    public static readonly Color InkSoft = Color.FromHex("#9c6a3c");
    /// <summary>
    /// HexUi.Title uses this for the text outline and, at 0.45 alpha, for the drop shadow.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#7a3e0e");
    public static readonly Color Accent = Color.FromHex("#ff8a3d");
    public static readonly Color Good = Color.FromHex("#3fbf6f");
    public static readonly Color Blue = Color.FromHex("#3d9bff");
    public static readonly Color Locked = Color.FromHex("#b9a89a");
    public static readonly Color Slot = Color.FromHex("#f3dcb5");
    public static readonly Color SlotRim = Color.FromHex("#d9b47f");
    public static readonly Color Stone = Color.FromHex("#8d8177");
    public static readonly Color Tray = Color.FromHex("#fff1da");
    public static readonly Color Highlight = Color.FromHex("#ffffff");
    /// <summary>
    /// Given as float channels to carry an alpha of 0.55, which the six-digit hex strings above
    /// have no place for.
    /// </summary>
    public static readonly Color Dim = new(0.16f, 0.08f, 0.02f, 0.55f);
}
