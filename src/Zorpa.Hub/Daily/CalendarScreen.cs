/*
 * Builds a card with a seven-column grid of days, a legend and a tile per puzzle, working from the
 * strip that opened it. Open creates everything in one pass and finishes by selecting today.
 * Select moves the marker, puts the tiles to sleep and switches Update on; Update then polls for
 * the chosen day's levels and switches itself off once every tile is ready. Play closes the
 * overlay and hands the game and chosen day to the strip, which starts the scene.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Globalization;
using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Daily;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The daily calendar over the hub: the last 35 days, green where a daily was solved on its day, blue where one was
/// solved later, with today marked. Tapping a day shows its four puzzles to play; a day played late does not count
/// for the streak.
/// </summary>
public sealed class CalendarScreen : Component
{
    public const string CanvasName = "CalendarCanvas";
    private const float Cell = 124;
    private const float Gap = 12;

    /// <summary>
    /// Open fills these fields after adding the component, and Select relies on them.
    /// </summary>
    public DailyStrip Strip = null!;
    public Text DayTitle = null!;

    /// <summary>The ring round the chosen day.</summary>
    public RectTransform Pick = null!;
    public readonly List<(DailyTile Tile, Text Caption)> Buttons = [];

    /// <summary>The day whose puzzles the buttons play.</summary>
    public DateOnly Selected { get; private set; }

    /// <summary>Opens the calendar over the hub.</summary>
    public static CalendarScreen Open(World world, DailyStrip strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        var (canvas, overlay) = Create(world);
        var card = Kit.Card(canvas.Transform, "CalendarCard", UiAnchor.Middle, new Vector2(1000, 1640));
        card.GameObject.AddComponent<FitContent>().DesignSize = card.SizeDelta;
        var screen = card.GameObject.AddComponent<CalendarScreen>();
        screen.Strip = strip;
        var today = strip.Day;
        var prefs = world.Prefs;
        Kit.Heading(Kit.Pinned(card.Transform, "Title", UiAnchor.Top, new Vector2(900, 100), new Vector2(0, -30)), "Calendar", 72, HubPalette.Ink);
        var streak = DailyStrip.StreakText(DailyRecord.Streak(prefs, today)) + "   Best: " + DailyRecord.BestStreak(prefs).ToString(CultureInfo.InvariantCulture);
        Kit.Label(Kit.Pinned(card.Transform, "StreakLine", UiAnchor.Top, new Vector2(900, 60), new Vector2(0, -130)), streak, 42, HubPalette.Flame, Bold);

        var grid = Kit.Pinned(card.Transform, "Days", UiAnchor.Top, new Vector2(7 * Cell + 6 * Gap, 60 + 5 * (Cell + Gap)), new Vector2(0, -210));
        // Today is the last cell: with 35 days the first is today minus 34.
        var first = today.AddDays(1 - DailyCalendar.CalendarDays);
        // Made before the day cells so that it lies under them. It is 16 larger than a cell, so a
        // rim of 8 shows on each side, 2 more than today's own ring, and both stay visible when
        // today is chosen.
        screen.Pick = Kit.Centered(grid.Transform, "Pick", UiAnchor.TopLeft, new Vector2(Cell + 16));
        Kit.Image(screen.Pick, Kit.CardSprite, HubPalette.Flame);
        for (var c = 0; c < 7; c++)
        {
            // The grid starts on whatever weekday the first day falls, so the headings are read
            // from the first seven dates. Rows of seven keep each column on one weekday.
            var name = first.AddDays(c).DayOfWeek.ToString()[..3];
            Kit.Label(Kit.Pinned(grid.Transform, "Head" + c, UiAnchor.TopLeft, new Vector2(Cell, 50), new Vector2(c * (Cell + Gap), 0)), name, 34, UiPaletteSoft, Bold);
        }
        for (var i = 0; i < DailyCalendar.CalendarDays; i++)
        {
            var day = first.AddDays(i);
            // Rows run left to right below a 60-high heading band. Cell 34 is column 6, row 4, at
            // (816, -604).
            var at = new Vector2(i % 7 * (Cell + Gap), -60 - i / 7 * (Cell + Gap));
            screen.DayCell(grid.Transform, day, today, at);
        }
        Legend(card.Transform, new Vector2(0, -210 - 60 - 5 * (Cell + Gap) - 10));

        screen.DayTitle = Kit.Label(Kit.Pinned(card.Transform, "DayTitle", UiAnchor.Top, new Vector2(900, 70), new Vector2(0, -1060)), "", 48, HubPalette.Ink, Bold);
        // Four tiles with three gaps of 20 share 900, giving 210 each. They start at x = 50, 280,
        // 510 and 740, and the last ends at 950 on the 1000-wide card.
        var width = (900 - 3 * 20) / 4f;
        for (var g = 0; g < HubGames.Puzzles.Count; g++)
        {
            var game = HubGames.Puzzles[g];
            var picture = HubGames.All.First(h => h.Puzzle == game).Picture;
            // The handler reads the selected day when tapped, so one tile serves whichever day is
            // chosen.
            var tile = DailyTile.Build(card.Transform, game, picture, new Vector2(width, 170), new Vector2(50 + g * (width + 20), -1140),
                () => screen.Play(game));
            // The tile builder gives the same name as the strip's tile for this game, so this one
            // is renamed to tell them apart.
            tile.GameObject.Name = "CalendarPlay_" + game.Info.Id;
            screen.Buttons.Add((tile, tile.Caption));
        }
        Kit.Button(Kit.Pinned(card.Transform, "Back", UiAnchor.Bottom, new Vector2(420, 120), new Vector2(0, 50)), "BACK", HubPalette.Accent, 52, overlay.Close);
        // Must come last, as it uses the marker, the title and the tiles made above.
        screen.Select(today);
        return screen;
    }

    private static readonly Color UiPaletteSoft = WaterSort.UiPalette.InkSoft;

    private static (Canvas, HubOverlay) Create(World world) => HubOverlay.Create(world, CanvasName);

    /// <summary>The object name of a day's cell: "Day_20270103".</summary>
    public static string CellName(DateOnly day) => "Day_" + DailyCalendar.Key(day);

    private void DayCell(Transform grid, DateOnly day, DateOnly today, Vector2 at)
    {
        var rect = Kit.Pinned(grid, CellName(day), UiAnchor.TopLeft, new Vector2(Cell), at);
        var solved = HubGames.Puzzles.Count(g => DailyRecord.Solved(Prefs, day, g.Info.Id));
        // On-time is tested first, so it wins over the count. A day with two puzzles solved, none
        // on time, turns blue and reads "2/4".
        var colour = DailyRecord.SolvedOnTime(Prefs, day) ? HubPalette.Tick : solved > 0 ? HubPalette.Later : HubPalette.Empty;
        if (day == today)
        {
            // The cell is placed by its top left corner but the ring by its centre, hence the
            // half-cell shift right and down.
            var ring = Kit.Centered(grid, CellName(day) + "Ring", UiAnchor.TopLeft, new Vector2(Cell + 12), at + new Vector2(Cell / 2, -Cell / 2));
            Kit.Image(ring, Kit.CardSprite, HubPalette.Accent);
            // Takes the cell's place among the siblings, pushing the cell after it, so the ring is
            // drawn underneath.
            ring.Transform.SetSiblingIndex(rect.Transform.GetSiblingIndex());
        }
        Kit.Image(rect, Kit.CardSprite, colour, raycast: true);
        var ink = solved > 0 ? Color.White : HubPalette.Ink;
        Kit.Label(Kit.Pinned(rect.Transform, "Number", UiAnchor.Top, new Vector2(Cell, 70), new Vector2(0, -10)),
            day.Day.ToString(CultureInfo.InvariantCulture), 50, ink, Bold);
        Kit.Label(Kit.Pinned(rect.Transform, "Solved", UiAnchor.Bottom, new Vector2(Cell, 40), new Vector2(0, 8)),
            solved > 0 ? solved.ToString(CultureInfo.InvariantCulture) + "/4" : "", 30, ink, Bold);
        var button = Kit.Clicky(rect.GameObject.AddComponent<Button>());
        button.OnClick += () => Select(day);
    }

    private static void Legend(Transform card, Vector2 at)
    {
        var row = Kit.Pinned(card, "Legend", UiAnchor.Top, new Vector2(900, 56), at);
        (Color Colour, string Text)[] keys = [(HubPalette.Tick, "on its day"), (HubPalette.Later, "later"), (HubPalette.Empty, "not yet")];
        for (var i = 0; i < keys.Length; i++)
        {
            // Each key gets 300 across: chip from 20 to 60, text from 72 to 302, next chip at 320.
            var chip = Kit.Pinned(row.Transform, "Key" + i, UiAnchor.Left, new Vector2(40), new Vector2(i * 300 + 20, 0));
            Kit.Image(chip, Kit.CardSprite, keys[i].Colour);
            Kit.Label(Kit.Pinned(row.Transform, "KeyText" + i, UiAnchor.Left, new Vector2(230, 56), new Vector2(i * 300 + 72, 0)),
                keys[i].Text, 34, HubPalette.Ink, align: TextAlign.Left);
        }
    }

    /// <summary>Shows <paramref name="day"/>'s puzzles on the buttons.</summary>
    public void Select(DateOnly day)
    {
        Selected = day;
        // Reverses the grid's numbering: today gives 34 and three days ago gives 31, which is
        // column 3, row 4. A day outside the grid falls out of range and the marker is hidden.
        var index = DailyCalendar.CalendarDays - 1 - (Strip.Day.DayNumber - day.DayNumber);
        Pick.GameObject.SetActive(index is >= 0 and < DailyCalendar.CalendarDays);
        Pick.AnchoredPosition = new Vector2(index % 7 * (Cell + Gap) + Cell / 2, -60 - index / 7 * (Cell + Gap) - Cell / 2);
        DayTitle.Value = day.ToString("dddd d MMMM", CultureInfo.InvariantCulture) + (day == Strip.Day ? " (today)" : "");
        // Clearing readiness matters because Update skips ready tiles; otherwise they would stay
        // lit on the strength of the previous day's levels.
        foreach (var (tile, _) in Buttons) tile.Show(false, DailyRecord.Solved(Prefs, day, tile.Game.Info.Id));
        // Update may have switched itself off after the last selection, and the new day needs
        // polling again.
        Enabled = true;
    }

    private void Play(Common.Puzzles.IPuzzleGame game)
    {
        GetComponentInParent<HubOverlay>()?.Close();
        Strip.Play(game, Selected);
    }

    // The day's levels are made on first sight (kept once made), so a past day's buttons wake a moment later.
    protected override void Update()
    {
        var levels = DailyLevels.Of(World);
        var waiting = false;
        foreach (var (tile, _) in Buttons)
        {
            if (tile.Ready) continue;
            // A null level means it is not made yet, so the tile is asked about again on the next
            // update. The solved state is passed again because Show sets the tick along with the
            // readiness.
            if (levels.Get(World, tile.Game, Selected) != null) tile.Show(true, DailyRecord.Solved(Prefs, Selected, tile.Game.Info.Id));
            else waiting = true;
        }
        if (!waiting) Enabled = false;
    }
}
