/*
 * Names the colours the hub's screens share, so that a meaning such as "solved on its day" looks
 * the same wherever it is drawn. The order of the bright list matters as well as its contents,
 * because the app icon takes its three layers from the first three entries.
 */
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>The hub's own colours; the shared ones are in <see cref="WaterSort.UiPalette"/>.</summary>
public static class HubPalette
{
    public static readonly Color CardShadow = WaterSort.UiPalette.CardShadow;
    public static readonly Color Ink = WaterSort.UiPalette.Ink;
    public static readonly Color PictureBack = Color.FromHex("#F1EEFF");
    public static readonly Color SliderBack = Color.FromHex("#E4E1F5");
    public static readonly Color SliderFill = Color.FromHex("#20BF6B");
    public static readonly Color LockVeil = new(0.22f, 0.18f, 0.4f, 0.97f);
    public static readonly Color ComingSoon = Color.FromHex("#FF9F43");
    public static readonly Color Chip = new(1f, 1f, 1f, 0.9f);
    /// <summary>
    /// The calendar fills a day with this when its daily was solved on time, and its legend uses
    /// the same field.
    /// </summary>
    public static readonly Color Tick = Color.FromHex("#20BF6B");
    public static readonly Color Flame = Color.FromHex("#FF7F3F");
    public static readonly Color Accent = Color.FromHex("#6C5CE7");
    /// <summary>
    /// Fills a day with solved puzzles but no on-time solve.
    /// </summary>
    public static readonly Color Later = Color.FromHex("#74B9FF");
    public static readonly Color Empty = Color.FromHex("#ECEAF6");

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
