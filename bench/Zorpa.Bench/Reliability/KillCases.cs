using System.Globalization;
using Zorpa.Engine;
using Zorpa.MatchBlocks;
using Zorpa.Platform.Time;
using Zorpa.Tower;
using Zorpa.WaterSort;

namespace Zorpa.Bench;

/// <summary>
/// The named cases of <c>kill-run --case NAME</c>: each seeds a fresh data folder, plays one player action in the
/// real window, waits for the moment it is armed (a value reached the disk, or the game said so on its log),
/// kills the program a random time later and checks what the next start finds.
/// </summary>
internal abstract class KillCase
{
    /// <summary>The case's name on the command line.</summary>
    public abstract string Name { get; }

    /// <summary>What the figures count, for the report.</summary>
    public abstract string What { get; }

    /// <summary>The scene the program starts on.</summary>
    public abstract string Scene { get; }

    /// <summary>The script played, or null for none (the scene plays by itself).</summary>
    public virtual string? Script => null;

    /// <summary>Environment variables for the run.</summary>
    public virtual IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>();

    /// <summary>The longest wait for the moment the kill is armed.</summary>
    public virtual TimeSpan ArmWithin => TimeSpan.FromSeconds(20);

    /// <summary>The longest random delay after arming before the kill.</summary>
    public abstract TimeSpan KillWithin { get; }

    /// <summary>Writes the folder's starting state.</summary>
    public virtual void Seed(string folder)
    {
    }

    /// <summary>True once the program reached the moment the kill is aimed after: a disk state or a log line.</summary>
    public abstract bool Armed(string folder, IReadOnlyList<string> output);

    /// <summary>Checks the folder after the kill (starting the program again where the game settles there); null when nothing was lost.</summary>
    public abstract string? Check(string folder, KillRestart restart);

    public static readonly KillCase[] All = [new DailyClaim(), new PaidSpin(), new TowerChallenge(), new MatchLevel()];

    protected static void Write(string folder, Action<ISettingsStore> write)
    {
        using var store = SqliteSettingsStore.Open(folder, new MemoryLog());
        write(store);
        store.Save();
    }

    protected static T Read<T>(string folder, Func<ISettingsStore, T> read)
    {
        using var store = SqliteSettingsStore.Open(folder, new MemoryLog());
        return read(store);
    }

    private sealed class DailyClaim : KillCase
    {
        public override string Name => "daily";
        public override string What => "kills 0-60 ms after the day's claimed flag (RewardGiven0) reached the disk; the restart must find the day's 100 coins with it";
        public override string Scene => "MainMenu";
        public override string Script => "wait 1\ntap \"WaterSortCard\"\nwait 1\ntap \"DailyReward\"\nwait 3\n";
        public override TimeSpan KillWithin => TimeSpan.FromMilliseconds(60);

        public override void Seed(string folder) => Write(folder, p => p.SetInt(RewardKeys.TotalCoins, 500));

        public override bool Armed(string folder, IReadOnlyList<string> output) => KillDisk.Int(folder, DailyRewardCalendar.Key(0)) == 1;

        public override string? Check(string folder, KillRestart restart)
        {
            var (given, coins) = Read(folder, p => (DailyRewardCalendar.Given(p, 0), p.GetInt(RewardKeys.TotalCoins)));
            if (given && coins != 600) return $"day 1 marked claimed with {coins} coins, 600 expected";
            if (!given && coins != 500) return $"day 1 not claimed but {coins} coins, 500 expected";
            return null;
        }
    }

    private sealed class PaidSpin : KillCase
    {
        public override string Name => "spin";
        public override string What => "kills 0-16 s after a paid spin's 1000 points left the disk (the whole 15 s turn); the restart must find the prize of the slice decided with the charge";
        public override string Scene => "MainMenu";
        public override string Script => "wait 1\ntap \"WaterSortCard\"\nwait 1\ntap \"Spin\"\nwait 1\ntap \"PaidSpin\"\nwait 17\n";
        public override TimeSpan KillWithin => TimeSpan.FromSeconds(16);

        public override void Seed(string folder) => Write(folder, p =>
        {
            p.SetInt(Zorpa.Common.Settings.SharedKeys.LevelPoints, 1000);
            p.SetInt(SpinTimer.SpinGivenFirstTime, 1);
            p.SetString(SpinTimer.DateInitializedForSpin, WallClock.Format(DateTimeOffset.UtcNow));
        });

        public override bool Armed(string folder, IReadOnlyList<string> output) => KillDisk.Int(folder, Zorpa.Common.Settings.SharedKeys.LevelPoints) == 0;

        public override string? Check(string folder, KillRestart restart)
        {
            var (points, slice, coins, gems, free) = Read(folder, p => (p.GetInt(Zorpa.Common.Settings.SharedKeys.LevelPoints), p.GetInt(SpinWheelHandler.LastSlice),
                p.GetInt(RewardKeys.TotalCoins), p.GetInt(RewardKeys.TotalGems), p.GetInt(SpinWheelHandler.FreeSpinWon)));
            if (points != 0) return $"the charge is gone: {points} points";
            var (wantCoins, wantGems, wantFree) = slice switch
            {
                1 => (500, 0, 0),
                3 => (1000, 0, 0),
                4 => (0, 2, 0),
                5 => (0, 0, 1),
                2 or 6 => (0, 0, 0),
                _ => (-1, -1, -1),
            };
            if (wantCoins < 0) return "1000 points charged and no prize decided with them";
            if ((coins, gems, free) != (wantCoins, wantGems, wantFree))
                return $"slice {slice} pays ({wantCoins} coins, {wantGems} gems, free spin {wantFree}); the store holds ({coins}, {gems}, {free})";
            return null;
        }
    }

    private sealed class TowerChallenge : KillCase
    {
        public override string Name => "tower";
        public override string What => "kills 0-1.5 s after the tower said \"CHALLENGE COMPLETED\" on a first game (no file before), mid-game; the restart must find the challenge and the best score";
        public override string Scene => TowerScene.Name;
        public override TimeSpan KillWithin => TimeSpan.FromSeconds(1.5);

        public override IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
        {
            [TowerAutoplay.DropsVariable] = "14",
            [TowerAutoplay.ThenVariable] = "pause",
        };

        public override bool Armed(string folder, IReadOnlyList<string> output) =>
            output.Any(l => l.Contains("Tower: " + UIManagerTower.ChallengeCompleted, StringComparison.Ordinal));

        public override string? Check(string folder, KillRestart restart)
        {
            var data = PlayerDataFile.Load(PlayerDataFile.PathIn(folder), new MemoryLog());
            if (data == null) return "no player data after a completed challenge";
            if (data.currentChallengeIndex < 1) return $"challenge index {data.currentChallengeIndex} after the first challenge completed";
            if (data.highestPosition < 10) return $"best score {data.highestPosition} after ten blocks or more";
            return null;
        }
    }

    private sealed class MatchLevel : KillCase
    {
        public override string Name => "match";
        public override string What => "kills 0-2 s after a match-blocks level's first move was made (its mark on disk); the next start must charge the life once";
        public override string Scene => LevelScene.Name;
        public override TimeSpan KillWithin => TimeSpan.FromSeconds(2);

        public override IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
        {
            [LevelPreview.Variable] = "autoplay",
            [CandyPlay.LevelVariable] = "2",
        };

        public override bool Armed(string folder, IReadOnlyList<string> output) => KillDisk.Int(folder, LevelUnderWay.Key) == 2;

        public override string? Check(string folder, KillRestart restart)
        {
            var (won, lost) = Read(folder, p => (p.GetInt(CandyPlay.LevelKey, 1) > 2, !p.HasKey(LevelUnderWay.Key) && p.GetInt(LifeBank.LivesKey, LifeBank.MaxLives) < LifeBank.MaxLives));
            // Two starts on the map: the first settles the level left under way, the second must not charge again.
            for (var i = 0; i < 2; i++)
            {
                if (restart(MapScene.Name, "wait 1.5\n") is { } failed) return "the restart failed: " + failed;
            }
            var lives = Read(folder, p => new LifeBank(p, TimeProvider.System).Lives);
            var expected = won ? LifeBank.MaxLives : LifeBank.MaxLives - 1;
            if (lives != expected)
                return $"{lives} lives after the restarts; {expected} expected ({(won ? "the level was won" : lost ? "the level was lost" : "the level was under way")})";
            if (Read(folder, p => p.HasKey(LevelUnderWay.Key))) return "the mark of the level under way is still there";
            return null;
        }
    }
}

/// <summary>Starts the program again on <c>scene</c> with a script and waits for it; returns null when it ran, else why not.</summary>
internal delegate string? KillRestart(string scene, string script);

/// <summary>Reads single values of a store that the program may hold open, without changing anything.</summary>
internal static class KillDisk
{
    public static long? Int(string folder, string key)
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Mode=ReadOnly;Pooling=False");
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() is long v ? v : null;
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // The program is creating the file or holds a lock this instant.
            return null;
        }
    }

    public static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture);
}
