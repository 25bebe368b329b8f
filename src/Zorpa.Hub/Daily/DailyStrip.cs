using static Zorpa.WaterSort.WaterTheme;
using System.Globalization;
using System.Numerics;
using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The hub's "Daily" strip: today's four puzzles, each with a tick once solved today, and the streak. A tile wakes
/// when its level is made (on a background thread, the first time a day is shown) and plays it in the game's play
/// scene.
/// </summary>
public sealed class DailyStrip : Component
{
    public static readonly Vector2 Size = new(1000, 270);

    public Text Streak = null!;
    public ZorpaGameSelect Select = null!;
    public readonly List<DailyTile> Tiles = [];

    /// <summary>The day the strip shows, fixed when the hub was built.</summary>
    public DateOnly Day { get; private set; }

    /// <summary>Builds the strip pinned under the hub's title.</summary>
    public static DailyStrip Build(Transform canvas, ZorpaGameSelect select, float fromTop)
    {
        var rect = Kit.Pinned(canvas, "DailyStrip", new Vector2(0.5f, 1), Size, new Vector2(0, -fromTop));
        rect.GameObject.AddComponent<FitContent>().DesignSize = Size;
        Kit.ShadowUnder(rect, new Vector2(0, -8), 0.7f);
        Kit.Image(rect, Kit.CardSprite, Color.White);
        var strip = rect.GameObject.AddComponent<DailyStrip>();
        strip.Select = select;
        strip.Day = DailyCalendar.Today(canvas.GameObject.World);
        Kit.Label(Kit.Pinned(rect.Transform, "Heading", new Vector2(0, 1), new Vector2(150, 70), new Vector2(34, -14)),
            "Daily", 52, HubPalette.Ink, Bold, TextAlign.Left);
        strip.Streak = Kit.Label(Kit.Pinned(rect.Transform, "Streak", new Vector2(0, 1), new Vector2(330, 70), new Vector2(184, -14)),
            "", 38, HubPalette.Flame, Bold, TextAlign.Left);
        // The calendar and the statistics open from the strip: the foot of the hub is the banner's.
        var world = canvas.GameObject.World;
        Kit.Button(Kit.Pinned(rect.Transform, "CalendarButton", new Vector2(1, 1), new Vector2(210, 68), new Vector2(-214, -16)),
            "Calendar", HubPalette.Accent, 34, () => CalendarScreen.Open(world, strip));
        Kit.Button(Kit.Pinned(rect.Transform, "StatsButton", new Vector2(1, 1), new Vector2(160, 68), new Vector2(-30, -16)),
            "Stats", HubPalette.Tick, 34, () => StatsScreen.Open(world));
        var width = (Size.X - 2 * 30 - 3 * 20) / 4;
        for (var i = 0; i < HubGames.Puzzles.Count; i++)
        {
            var game = HubGames.Puzzles[i];
            var card = HubGames.All.First(g => g.Puzzle == game);
            var at = new Vector2(30 + i * (width + 20), -92);
            strip.Tiles.Add(DailyTile.Build(rect.Transform, game, card.Picture, new Vector2(width, 160), at, () => strip.Play(game)));
        }
        return strip;
    }

    /// <summary>The streak's line: "Streak: 2 days".</summary>
    public static string StreakText(int days) =>
        "Streak: " + days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? " day" : " days");

    // Solves and the streak change only away from the hub, so they are read once; the tiles are polled until
    // every level of the day is made.
    protected override void Start()
    {
        Streak.Value = StreakText(DailyRecord.Streak(Prefs, Day));
        foreach (var tile in Tiles) tile.Show(false, DailyRecord.Solved(Prefs, Day, tile.Game.Info.Id));
    }

    protected override void Update()
    {
        var levels = DailyLevels.Of(World);
        var waiting = false;
        foreach (var tile in Tiles)
        {
            if (tile.Ready) continue;
            if (levels.Get(World, tile.Game, Day) != null) tile.Show(true, DailyRecord.Solved(Prefs, Day, tile.Game.Info.Id));
            else waiting = true;
        }
        if (!waiting) Enabled = false;
    }

    /// <summary>Plays the game's puzzle of <paramref name="day"/> (today from the strip, another day from the calendar).</summary>
    public void Play(IPuzzleGame game, DateOnly? day = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var date = day ?? Day;
        if (DailyLevels.Of(World).Get(World, game, date) is not { } level) return;
        if (World.Scenes.List.ByName(game.Info.PlayScene) is not { } scene) return;
        DailySession.Of(World).Ask(level, date, game.Info.PlayScene);
        Select.LoadGameScene(scene.BuildIndex);
    }
}
