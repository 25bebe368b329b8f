using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Daily;

/// <summary>
/// The daily levels of a world: made and proven on a background thread the first time a day is asked for and kept in
/// the store; a kept level is proven again on a background thread once per run before it is offered, and one the
/// solver refuses (a damaged store) is logged and made anew. One per world (in its services); asked from the frame
/// loop only, which also takes in finished work.
/// </summary>
public sealed class DailyLevels
{
    private readonly Dictionary<(string Game, DateOnly Date), PuzzleLevel> _ready = [];
    private readonly Dictionary<(string Game, DateOnly Date), Making> _making = [];

    /// <summary>The world's daily levels, made on first request.</summary>
    public static DailyLevels Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var levels = world.Services.Get<DailyLevels>();
        if (levels == null) world.Services.Add(levels = new DailyLevels());
        return levels;
    }

    /// <summary>
    /// The game's level of <paramref name="date"/> when it is ready; otherwise starts getting it ready (once) and gives
    /// null. A level that could not be made is logged once and stays null.
    /// </summary>
    public PuzzleLevel? Get(World world, IPuzzleGame game, DateOnly date)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(game);
        var key = (game.Info.Id, date);
        if (_ready.TryGetValue(key, out var ready)) return ready;
        if (!_making.TryGetValue(key, out var making))
        {
            _making[key] = making = new Making(game, date, DailyRecord.StoredLevel(world.Prefs, date, game.Info.Id));
            making.Start();
            return null;
        }
        if (!making.IsDone) return null;
        if (making.Refused is { } refused && !making.Reported)
            world.Log.Warning($"The kept daily {game.Info.Id} puzzle of {date:yyyy-MM-dd} was refused ({refused}); it is made again");
        if (making.Level is { } level)
        {
            if (level.Text != making.Stored) DailyRecord.KeepLevel(world.Prefs, date, game.Info.Id, level.Text);
            _making.Remove(key);
            _ready[key] = level;
            return level;
        }
        if (!making.Reported) world.Log.Warning($"The daily {game.Info.Id} puzzle of {date:yyyy-MM-dd} could not be made: {making.Error}");
        making.Reported = true;
        return null;
    }

    private sealed class Making(IPuzzleGame game, DateOnly date, string? stored)
    {
        private volatile bool _done;

        public bool IsDone => _done;

        public string? Stored => stored;

        public PuzzleLevel? Level { get; private set; }

        public string? Refused { get; private set; }

        public string? Error { get; private set; }

        public bool Reported { get; set; }

        public void Start() => ThreadPool.QueueUserWorkItem(_ => Run());

        private void Run()
        {
            try
            {
                if (stored != null)
                {
                    var kept = new PuzzleLevel(game.Info.Id, stored);
                    var proof = game.Prove(kept);
                    if (proof.Proven) Level = kept;
                    else Refused = proof.Problem;
                }
                Level ??= DailyPuzzles.Make(game, date).Level;
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                Error = e.Message;
            }
            _done = true;
        }
    }
}
