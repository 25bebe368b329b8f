using System.Globalization;

namespace Zorpa.WaterSort;

/// <summary>
/// The layers' log lines, made once: they are written on every pour, and a line built each time would allocate
/// in the middle of play.
/// </summary>
internal static class LiquidLogLines
{
    // Layers a bottle holds at most with any shipped capacity; deeper positions are formatted when asked.
    private const int Known = 16;

    private static readonly string[] NowTop = Lines("Top");
    private static readonly string[] NowNotTop = Lines("Not Top");
    private static readonly string[] FilledLines = [.. Enumerable.Range(0, Known).Select(g => "Bottle | Filled " + g.ToString(CultureInfo.InvariantCulture))];

    /// <summary>"Liquid at position N is now Top" (or "Not Top").</summary>
    public static string TopChanged(int position, bool top) =>
        position >= 0 && position < Known ? (top ? NowTop : NowNotTop)[position] : Line(position, top ? "Top" : "Not Top");

    /// <summary>"Bottle | Filled G" for a colour group.</summary>
    public static string Filled(int group) =>
        group >= 0 && group < Known ? FilledLines[group] : "Bottle | Filled " + group.ToString(CultureInfo.InvariantCulture);

    private static string[] Lines(string state) => [.. Enumerable.Range(0, Known).Select(p => Line(p, state))];

    private static string Line(int position, string state) =>
        string.Format(CultureInfo.InvariantCulture, "Liquid at position {0} is now {1}", position, state);
}
