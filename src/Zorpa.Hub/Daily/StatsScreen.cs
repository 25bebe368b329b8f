/*
 * Builds the statistics card once from the stored counts and returns the overlay that holds it.
 * Open reads the preferences and lays out, from top to bottom, the two streak chips, the table
 * with a row per puzzle game, the bar chart and the line chart; the private helpers place their
 * labels at fixed offsets on the card. Nothing here refreshes while the screen is open, so new
 * counts show when it is opened again. Closing is left to the HubOverlay, which the BACK button
 * calls.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Globalization;
using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Daily;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The statistics over the hub, read from the counts kept as the player plays: per game the levels won, dailies
/// solved, perfect solutions and time played; the current and best streak; puzzles solved per day over the last 30
/// days and the moves of the last 20 wins beside the solver's best.
/// </summary>
public static class StatsScreen
{
    public const string CanvasName = "StatsCanvas";
    /// <summary>
    /// Sets both the number of bars and the date under the first one. The chart shares its width
    /// evenly, so 30 days on 860 units give slots of about 28.7 and bars of about 20.
    /// </summary>
    public const int ChartDays = 30;
    /// <summary>
    /// The row bands follow this width (Width - 60, starting at 30), but the table columns, charts
    /// and titles have their own literal sizes and must be moved by hand if it changes.
    /// </summary>
    private const float Width = 1000;

    /// <summary>Opens the screen over the hub.</summary>
    public static HubOverlay Open(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var (canvas, overlay) = HubOverlay.Create(world, CanvasName);
        var card = Kit.Card(canvas.Transform, "StatsCard", UiAnchor.Middle, new Vector2(Width, 1840));
        // The offsets below are literal units on this card, so the design size is read from the
        // card itself and follows any change to its size.
        card.GameObject.AddComponent<FitContent>().DesignSize = card.SizeDelta;
        var t = card.Transform;
        var prefs = world.Prefs;
        // Read once, so the streak, the bars and the first date agree even if midnight passes
        // while the card is being built.
        var today = DailyCalendar.Today(world);
        Kit.Heading(Kit.Pinned(t, "Title", UiAnchor.Top, new Vector2(900, 100), new Vector2(0, -24)), "Statistics", 72, HubPalette.Ink);
        Chip(t, "CurrentStreak", "Current streak", DailyRecord.Streak(prefs, today), new Vector2(-240, -140));
        Chip(t, "BestStreak", "Best streak", DailyRecord.BestStreak(prefs), new Vector2(240, -140));
        Table(t, prefs, -270);

        // Oldest first, as the chart needs: i = 0 gives today - 29 and i = 29 gives today, the
        // last bar, which is painted in its own colour.
        var days = Enumerable.Range(0, ChartDays).Select(i => PlayStats.Count(prefs, PlayStats.DayKey(today.AddDays(i - ChartDays + 1)))).ToList();
        Kit.Label(Kit.Pinned(t, "BarsTitle", UiAnchor.Top, new Vector2(900, 60), new Vector2(0, -690)), "Puzzles solved per day", 42, HubPalette.Ink, Bold);
        var bars = Kit.Pinned(t, "BarChart", UiAnchor.Top, new Vector2(860, 300), new Vector2(30, -760));
        Kit.Image(bars, StatsCharts.Bars(days, 860, 300), Color.White);
        // BarsTop applies the same rule as the painter (the highest count, at least 4), so the
        // numbers match the bars' scale.
        Axis(t, "Bars", StatsCharts.BarsTop(days), -760, 300);
        // The same day as i = 0 above: 1 - 30 = -29 days from today.
        var first = today.AddDays(1 - ChartDays);
        Kit.Label(Kit.Pinned(t, "BarsFrom", UiAnchor.TopLeft, new Vector2(300, 44), new Vector2(100, -1066)), first.ToString("d MMM", CultureInfo.InvariantCulture), 32, HubPalette.Ink, align: TextAlign.Left);
        Kit.Label(Kit.Pinned(t, "BarsTo", UiAnchor.TopRight, new Vector2(300, 44), new Vector2(-40, -1066)), "today", 32, HubPalette.Ink, align: TextAlign.Right);

        var wins = PlayStats.Recent(prefs);
        Kit.Label(Kit.Pinned(t, "LineTitle", UiAnchor.Top, new Vector2(900, 60), new Vector2(0, -1130)), "Moves against the solver's best", 42, HubPalette.Ink, Bold);
        var line = Kit.Pinned(t, "LineChart", UiAnchor.Top, new Vector2(860, 330), new Vector2(30, -1200));
        Kit.Image(line, StatsCharts.Line(wins, 860, 330), Color.White);
        Axis(t, "Line", StatsCharts.LineTop(wins), -1200, 330);
        LegendKey(t, "YourMoves", "your moves", StatsCharts.Moves, new Vector2(-200, -1540));
        LegendKey(t, "SolverBest", "solver's best", StatsCharts.Best, new Vector2(200, -1540));
        // With no wins the chart still draws its grid, and the axis reads 5, 2.5 and 0.
        var caption = wins.Count == 0 ? "No wins yet" : "The last " + wins.Count.ToString(CultureInfo.InvariantCulture) + (wins.Count == 1 ? " win" : " wins");
        Kit.Label(Kit.Pinned(t, "LineCaption", UiAnchor.Top, new Vector2(900, 44), new Vector2(0, -1600)), caption, 32, WaterSort.UiPalette.InkSoft);

        Kit.Button(Kit.Pinned(t, "Back", UiAnchor.Bottom, new Vector2(420, 120), new Vector2(0, 40)), "BACK", HubPalette.Accent, 52, overlay.Close);
        return overlay;
    }

    /// <summary>"1:05" for minutes and seconds under an hour, "2 h 05" from an hour on.</summary>
    public static string Duration(float seconds)
    {
        // Negative times count as 0 and fractions are cut, so 3599.9 still reads "59:59". From an
        // hour on the seconds are dropped: 3725 gives 3725 / 3600 = 1 and 62 % 60 = 2, so "1 h
        // 02".
        var s = (int)Math.Max(0, seconds);
        return s < 3600
            ? string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{s / 3600} h {s / 60 % 60:00}");
    }

    private static void Chip(Transform card, string name, string caption, int days, Vector2 at)
    {
        var chip = Kit.Pinned(card, name, UiAnchor.Top, new Vector2(440, 110), at);
        Kit.Image(chip, Kit.CardSprite, HubPalette.PictureBack);
        Kit.Label(Kit.Pinned(chip.Transform, "Caption", UiAnchor.Top, new Vector2(440, 46), new Vector2(0, -6)), caption, 32, HubPalette.Ink);
        Kit.Label(Kit.Pinned(chip.Transform, "Value", UiAnchor.Bottom, new Vector2(440, 60), new Vector2(0, 4)),
            days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? " day" : " days"), 46, HubPalette.Flame, Bold);
    }

    private static void Table(Transform card, ISettingsStore prefs, float top)
    {
        // Column positions, headings and the cells below are matched by index, so a new column
        // needs an entry in all three; a cell without a heading would throw.
        float[] xs = [40, 330, 480, 630, 790];
        string[] heads = ["Game", "Won", "Dailies", "Perfect", "Time"];
        for (var c = 0; c < heads.Length; c++)
            Kit.Label(Kit.Pinned(card, "Head" + heads[c], UiAnchor.TopLeft, new Vector2(c == 0 ? 280 : 170, 56), new Vector2(xs[c], top)),
                heads[c], 34, WaterSort.UiPalette.InkSoft, Bold, c == 0 ? TextAlign.Left : TextAlign.Center);
        for (var r = 0; r < HubGames.Puzzles.Count; r++)
        {
            var game = HubGames.Puzzles[r].Info;
            // Rows step down by 74: with top = -270 the four puzzles start at -334, -408, -482 and
            // -556. A fifth would start at -630 and its band would end at -692, just past the bar
            // chart's title at -690.
            var y = top - 64 - r * 74;
            var band = Kit.Pinned(card, "Row" + game.Id, UiAnchor.TopLeft, new Vector2(Width - 60, 66), new Vector2(30, y + 4));
            Kit.Image(band, Kit.CardSprite, r % 2 == 0 ? HubPalette.PictureBack : Color.White);
            string[] cells =
            [
                game.DisplayName,
                PlayStats.Count(prefs, PlayStats.WonKey(game.Id)).ToString(CultureInfo.InvariantCulture),
                PlayStats.Count(prefs, PlayStats.DailiesKey(game.Id)).ToString(CultureInfo.InvariantCulture),
                PlayStats.Count(prefs, PlayStats.PerfectKey(game.Id)).ToString(CultureInfo.InvariantCulture),
                Duration(PlayStats.Seconds(prefs, game.Id)),
            ];
            for (var c = 0; c < cells.Length; c++)
                Kit.Label(Kit.Pinned(card, $"{game.Id}_{heads[c]}", UiAnchor.TopLeft, new Vector2(c == 0 ? 300 : 170, 60), new Vector2(xs[c], y)),
                    cells[c], c == 0 ? 34 : 40, HubPalette.Ink, c == 0 ? null : Bold, c == 0 ? TextAlign.Left : TextAlign.Center);
        }
    }

    // The top and the middle of a chart's scale, at its left.
    private static void Axis(Transform card, string name, int top, float y, float height)
    {
        // Right-aligned in a column from x = 20 to 100, where the charts' left edge lies (centre
        // 500 + 30, less half of 860).
        Kit.Label(Kit.Pinned(card, name + "Top", UiAnchor.TopLeft, new Vector2(80, 40), new Vector2(20, y - 4)),
            top.ToString(CultureInfo.InvariantCulture), 30, WaterSort.UiPalette.InkSoft, align: TextAlign.Right);
        // Half of an odd top keeps its decimal: 5 gives "2.5", while 4 gives "2".
        Kit.Label(Kit.Pinned(card, name + "Half", UiAnchor.TopLeft, new Vector2(80, 40), new Vector2(20, y - height / 2 + 14)),
            (top / 2f).ToString("0.#", CultureInfo.InvariantCulture), 30, WaterSort.UiPalette.InkSoft, align: TextAlign.Right);
        Kit.Label(Kit.Pinned(card, name + "Zero", UiAnchor.TopLeft, new Vector2(80, 40), new Vector2(20, y - height + 30)),
            "0", 30, WaterSort.UiPalette.InkSoft, align: TextAlign.Right);
    }

    private static void LegendKey(Transform card, string name, string text, Color colour, Vector2 at)
    {
        // The dot ends at x = 46 and the text runs from 60 to 340, the key's full width, so longer
        // wording needs a wider key.
        var key = Kit.Pinned(card, name, UiAnchor.Top, new Vector2(340, 50), at);
        Kit.Image(Kit.Pinned(key.Transform, "Dot", UiAnchor.Left, new Vector2(36), new Vector2(10, 0)), Kit.DiscFace, colour);
        Kit.Label(Kit.Pinned(key.Transform, "Text", UiAnchor.Left, new Vector2(280, 50), new Vector2(60, 0)), text, 34, HubPalette.Ink, align: TextAlign.Left);
    }
}
