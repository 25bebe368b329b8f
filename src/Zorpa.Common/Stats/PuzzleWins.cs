using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Stats;

/// <summary>
/// Where every puzzle game reports a win: the counts are stored at once (levels won or the daily with its streak, and
/// the day's count), the rating against the solver runs on a background thread and its stars are stored when it
/// arrives, even after the scene is left, by an object that lives across scene loads.
/// </summary>
public sealed class PuzzleWins : Component
{
    private readonly List<Pending> _pending = [];

    /// <summary>
    /// Records a win of <paramref name="level"/> (the level's key <paramref name="levelKey"/>, as the level list asks
    /// for its stars) played as <paramref name="play"/>; <paramref name="daily"/> names the day of a daily puzzle.
    /// <paramref name="rated"/> is called on the frame loop once the rating is stored, with the rating and the
    /// stars the level now shows.
    /// </summary>
    public static void Record(World world, IPuzzleGame game, string levelKey, PuzzleLevel level, PuzzlePlay play,
        DateOnly? daily, Action<PuzzleRating, int>? rated = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(play);
        var today = DailyCalendar.Today(world);
        if (daily is { } date) DailyRecord.Won(world.Prefs, date, game.Info.Id, today);
        PlayStats.CountWin(world.Prefs, game.Info.Id, daily != null, today);
        world.FindObjectOfType<PlayTime>()?.Store();
        world.Prefs.Save();
        var key = daily is { } d ? PlayStats.DailyLevelKey(d) : levelKey;
        var pending = new Pending(game, key, level, play, rated);
        Of(world)._pending.Add(pending);
        ThreadPool.QueueUserWorkItem(_ => pending.Run());
    }

    /// <summary>True while a rating is still on its way.</summary>
    public static bool Busy(World world) => world.Services.Get<PuzzleWins>() is { } wins && wins._pending.Count > 0;

    private static PuzzleWins Of(World world)
    {
        var wins = world.Services.Get<PuzzleWins>();
        if (wins is { IsDestroyed: false }) return wins;
        var host = world.CreateObject("PuzzleWins");
        world.DontDestroyOnLoad(host);
        wins = host.AddComponent<PuzzleWins>();
        world.Services.Add(wins);
        return wins;
    }

    protected override void Update()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var p = _pending[i];
            if (!p.IsDone) continue;
            _pending.RemoveAt(i);
            var stars = PlayStats.KeepRating(Prefs, p.Game.Info, p.LevelKey, p.Rating!);
            p.Rated?.Invoke(p.Rating!, stars);
        }
    }

    private sealed class Pending(IPuzzleGame game, string levelKey, PuzzleLevel level, PuzzlePlay play, Action<PuzzleRating, int>? rated)
    {
        private volatile bool _done;

        public IPuzzleGame Game => game;
        public string LevelKey => levelKey;
        public Action<PuzzleRating, int>? Rated => rated;
        public PuzzleRating? Rating { get; private set; }
        public bool IsDone => _done;

        public void Run()
        {
            try
            {
                Rating = game.Rate(level, play);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
            {
                // A level the solver cannot take is not held against the player.
                Rating = PuzzleRating.Against(play.Moves, play.Moves);
            }
            _done = true;
        }
    }
}
