/*
 * Deals the requested kills out over lanes, each a thread that repeats one round: start the game
 * on the next unwon level, poll its store from outside, kill it, then reopen the store and
 * compare. A lane keeps its data folder from round to round, so progress builds up and each start
 * has to carry on from whatever the last kill left. The lanes share only the scripts cached in
 * LevelScripts, which are made before any thread starts. Counters and failures belong to their
 * lane and are summed once the threads have been joined.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zorpa.Engine;

namespace Zorpa.Bench;

/// <summary>
/// Kills the program with SIGKILL at random moments while a script wins water sort levels in the real window,
/// and checks every restart: the store opens intact with nothing moved or set aside, nothing committed before
/// the kill is lost, and the hub's progress key and the level list's completion key agree.
/// <c>kill-run [--kills 200] [--lanes 4] [--seed 17]</c>; lanes play side by side, each in its own folder.
/// <c>--case NAME</c> runs one of the named player actions instead (<see cref="KillCaseRun"/>).
/// </summary>
internal static class KillRun
{
    /// <summary>
    /// Store key that Check compares with WaterSortGame after each kill; a won level has to show in
    /// both.
    /// </summary>
    private const string Completion = "Easy_Level_Complete";

    public static int Run(string[] args)
    {
        // A named case takes over the whole command and gets the full argument list. With no name
        // after it, --case is passed over and the ordinary run starts.
        var named = Array.IndexOf(args, "--case");
        if (named >= 0 && named + 1 < args.Length) return KillCaseRun.Run(args, args[named + 1]);
        var kills = ReliabilityCommands.IntOption(args, "--kills", 200);
        var lanes = Math.Max(1, ReliabilityCommands.IntOption(args, "--lanes", 4));
        var seed = ReliabilityCommands.IntOption(args, "--seed", 17);
        var program = ReliabilityCommands.DesktopProgram();
        using var display = TestDisplay.Acquire();
        using var folder = new TempFolder("kills-");
        var root = folder.Path;
        // The first lanes take the remainder, so the shares add up to the total: 10 kills over 4
        // lanes become 3, 3, 2 and 2.
        var perLane = Enumerable.Range(0, lanes).Select(i => kills / lanes + (i < kills % lanes ? 1 : 0)).ToArray();
        // Scripts are made up front: the layout pass runs headless on this thread.
        var lane = Enumerable.Range(0, lanes).Select(i => new Lane(i, Path.Combine(root, "lane" + i), new Random(seed + i))).ToArray();
        // The cache behind Win is a plain dictionary, so it has to be full before the lanes read
        // it from their own threads. The 40 matches the highest level Play picks; raise both
        // together.
        for (var no = 1; no <= 40; no++) LevelScripts.Win(no);
        var threads = lane.Select((l, i) => new Thread(() => l.Play(program, display.Name, perLane[i]))).ToList();
        threads.ForEach(t => t.Start());
        // The lanes' counters have no locks; they may be read from here on because the threads
        // have ended.
        threads.ForEach(t => t.Join());

        var total = lane.Sum(l => l.Kills);
        var failures = lane.SelectMany(l => l.Failures).ToList();
        Console.WriteLine($"SIGKILL run on display {display.Name}: {total} kills at random moments of scripted play in {lanes} lanes (seed {seed})");
        Console.WriteLine($"  restarts with an intact store (quick_check ok, nothing moved or set aside): {lane.Sum(l => l.IntactRestarts)} of {total}");
        Console.WriteLine($"  restarts that lost a value committed before the kill: {lane.Sum(l => l.Lost)}");
        Console.WriteLine($"  restarts where WaterSortGame and {Completion} disagreed: {lane.Sum(l => l.Disagreed)}");
        Console.WriteLine($"  levels won and kept across the run: {string.Join(", ", lane.Select(l => "lane " + l.Index + " reached " + l.Best))}");
        Console.WriteLine($"  kills mid-level / after the win was stored: {lane.Sum(l => l.KilledMidLevel)} / {total - lane.Sum(l => l.KilledMidLevel)}");
        // Prints 20 failures at most, but the exit code below counts them all.
        foreach (var f in failures.Take(20)) Console.WriteLine("  FAILED: " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// One lane's state, touched by its own thread alone while the run lasts.
    /// </summary>
    private sealed class Lane(int index, string folder, Random random)
    {
        public int Index { get; } = index;
        public int Kills { get; private set; }
        public int IntactRestarts { get; private set; }
        public int Lost { get; private set; }
        public int Disagreed { get; private set; }
        public int KilledMidLevel { get; private set; }
        public int Best { get; private set; }
        public List<string> Failures { get; } = [];

        public void Play(string program, string display, int kills)
        {
            Directory.CreateDirectory(folder);
            // The highest WaterSortGame value seen on disk so far. It only rises, so a poll that
            // could not read the store and gave 0 does no harm.
            var committed = 0;
            for (var k = 0; k < kills; k++)
            {
                // With 3 levels committed the lane plays level 4; once 40 is committed it keeps
                // replaying level 40.
                var level = Math.Min(committed + 1, 40);
                var script = Path.Combine(folder, "level.txt");
                File.WriteAllText(script, LevelScripts.Win(level));
                var info = new ProcessStartInfo("dotnet", [program, "--data-dir", folder, "--scene", "MainGame", "--script", script])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                };
                info.Environment["DISPLAY"] = display;
                info.Environment["ZORPA_LEVEL"] = level.ToString(CultureInfo.InvariantCulture);
                using var game = Process.Start(info)!;
                // The output is thrown away but must still be read, or a full pipe would block the
                // game.
                game.OutputDataReceived += static (_, _) => { };
                game.ErrorDataReceived += static (_, _) => { };
                game.BeginOutputReadLine();
                game.BeginErrorReadLine();

                // A random moment between the start and a little past the script's end.
                var killAt = TimeSpan.FromSeconds(0.3 + random.NextDouble() * (LevelScripts.Seconds(level) + 1.5));
                // Counts from just after the process start. A script estimated at 10 s puts the
                // kill between 0.3 s and just under 11.8 s.
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < killAt && !game.HasExited)
                {
                    committed = Math.Max(committed, Committed(folder).Best);
                    Thread.Sleep(20);
                }
                // One more read just before the kill picks up a value stored during the last
                // sleep. It must come before the kill, as Check treats the result as the least
                // that has to survive.
                committed = Math.Max(committed, Committed(folder).Best);
                if (!game.HasExited) game.Kill();
                // The process must be gone before Check opens the same store.
                game.WaitForExit();
                Kills++;
                // The win of the level being played had not been seen on disk when the game was
                // stopped.
                if (committed < level) KilledMidLevel++;
                Check(k, committed);
            }
        }

        /// <summary>
        /// Opens the store through the game's own store class first, so its opening logic meets the
        /// files as the kill left them, and closes it again before quick_check reads the database
        /// directly.
        /// </summary>
        private void Check(int kill, int committed)
        {
            var log = new MemoryLog();
            int best, done;
            using (var store = SqliteSettingsStore.Open(folder, log))
            {
                best = store.GetInt("WaterSortGame");
                done = store.GetInt(Completion);
                var intact = store.MovedAsidePath == null && store.SetAsideRows.Count == 0 && store.WriteProblem == null;
                if (intact) IntactRestarts++;
                else Failures.Add($"lane {Index} kill {kill + 1}: the store did not open cleanly: {string.Join(" | ", log.Lines)}");
            }
            var check = QuickCheck(folder);
            if (check != "ok") Failures.Add($"lane {Index} kill {kill + 1}: quick_check says {check}");
            // Only a lower value is a loss. With 3 committed, reading 4 is fine, since the win may
            // have landed between the last poll and the kill; reading 2 is not.
            if (best < committed)
            {
                Lost++;
                Failures.Add($"lane {Index} kill {kill + 1}: WaterSortGame reads {best} after the kill, {committed} was committed before it");
            }
            // For example, 4 against 3 means that one key of a win was kept without the other.
            if (best != done)
            {
                Disagreed++;
                Failures.Add($"lane {Index} kill {kill + 1}: WaterSortGame {best} but {Completion} {done}");
            }
            Best = Math.Max(Best, best);
        }

        /// <summary>
        /// Reads through a read-only connection outside the pool, so polling changes nothing and
        /// keeps no handle open between reads. A missing file, a missing row and a locked database
        /// all give 0, which the caller's Math.Max ignores.
        /// </summary>
        private static (int Best, int Done) Committed(string folder)
        {
            var path = Path.Combine(folder, SqliteSettingsStore.FileName);
            if (!File.Exists(path)) return (0, 0);
            try
            {
                using var db = new SqliteConnection("Data Source=" + path + ";Mode=ReadOnly;Pooling=False");
                db.Open();
                using var command = db.CreateCommand();
                command.CommandText = "SELECT value FROM prefs WHERE key = 'WaterSortGame'";
                return (command.ExecuteScalar() is long v ? (int)v : 0, 0);
            }
            catch (SqliteException)
            {
                // The program is creating the file or holds a lock this instant.
                return (0, 0);
            }
        }

        /// <summary>
        /// SQLite answers with the single row "ok" for a sound database and otherwise with rows
        /// describing problems, of which ExecuteScalar returns the first.
        /// </summary>
        private static string QuickCheck(string folder)
        {
            using var db = new SqliteConnection("Data Source=" + Path.Combine(folder, SqliteSettingsStore.FileName) + ";Mode=ReadOnly;Pooling=False");
            db.Open();
            using var command = db.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            return command.ExecuteScalar() as string ?? "(no answer)";
        }
    }
}
