using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Daily;

/// <summary>
/// The daily levels of a world: read from the store when kept, else made and proven on a background thread and kept
/// once done. One per world (in its services); asked from the frame loop only, which also takes in finished work.
/// </summary>
public sealed class DailyLevels
{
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
    /// The game's level of <paramref name="date"/> when it is ready; otherwise starts making it (once) and gives null.
    /// A level that could not be made is logged once and stays null.
    /// </summary>
    public PuzzleLevel? Get(World world, IPuzzleGame game, DateOnly date)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(game);
        var id = game.Info.Id;
        if (DailyRecord.StoredLevel(world.Prefs, date, id) is { } kept) return new PuzzleLevel(id, kept);
        if (!_making.TryGetValue((id, date), out var making))
        {
            _making[(id, date)] = making = new Making(game, date);
            making.Start();
            return null;
        }
        if (!making.IsDone) return null;
        if (making.Level is { } level)
        {
            DailyRecord.KeepLevel(world.Prefs, date, id, level.Text);
            _making.Remove((id, date));
            return level;
        }
        if (!making.Reported)
        {
            making.Reported = true;
            world.Log.Warning($"The daily {id} puzzle of {date:yyyy-MM-dd} could not be made: {making.Error}");
        }
        return null;
    }

    private sealed class Making(IPuzzleGame game, DateOnly date)
    {
        private volatile bool _done;

        public bool IsDone => _done;

        public PuzzleLevel? Level { get; private set; }

        public string? Error { get; private set; }

        public bool Reported { get; set; }

        public void Start() => ThreadPool.QueueUserWorkItem(_ => Run());

        private void Run()
        {
            try
            {
                Level = DailyPuzzles.Make(game, date).Level;
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                Error = e.Message;
            }
            _done = true;
        }
    }
}
