/*
 * Fixed colours shared by the match-blocks scenes, UI helpers and sprite painters, set once when
 * the class is first used. Some are baked into sprites as they are painted, others are passed as
 * tints when a rect is drawn.
 */
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The match-blocks screens' colours, in the collection's soft-sky look.</summary>
public static class CandyPalette
{
    public static readonly Color SkyTop = Color.FromHex("#FFB6D9");
    /// <summary>
    /// Both the end of the sky gradient and the camera's background in CandyBackdrop, so one edit
    /// moves both.
    /// </summary>
    public static readonly Color SkyBottom = Color.FromHex("#A8C8FF");
    public static readonly Color Ink = Color.FromHex("#3B2559");
    public static readonly Color InkSoft = Color.FromHex("#7A6A96");
    public static readonly Color Outline = Color.FromHex("#5A2A7A");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color BoardBack = new(0.24f, 0.16f, 0.42f, 0.55f);
    /// <summary>
    /// White at low alpha lightens whatever lies beneath; this has twice the alpha of CellDark.
    /// </summary>
    public static readonly Color CellLight = new(1f, 1f, 1f, 0.16f);
    public static readonly Color CellDark = new(1f, 1f, 1f, 0.08f);
    public static readonly Color Play = Color.FromHex("#2ECC71");
    public static readonly Color Video = Color.FromHex("#FF7A45");
    public static readonly Color Coins = Color.FromHex("#F5B700");
    public static readonly Color Quiet = Color.FromHex("#9AA0B8");
    public static readonly Color Heart = Color.FromHex("#FF4F7B");
    public static readonly Color Star = Color.FromHex("#FFC93C");
    public static readonly Color StarOff = new(0.55f, 0.5f, 0.68f, 0.45f);
    public static readonly Color Ice = new(0.78f, 0.93f, 1f, 0.85f);
    public static readonly Color Veil = new(0.12f, 0.06f, 0.22f, 0.6f);
    public static readonly Color Locked = Color.FromHex("#B9B3CC");
}
