/*
 * Tests of the local player service, which simulates sign-in and keeps scores and achievement
 * progress in a profile file in the data folder. Sign-in finishes from the host's frame loop, so a
 * test must step the host after Authenticate; the SignedIn helper does this with no wait. Reports
 * count only after sign-in. Tests of persistence use a second host and service on the same folder,
 * and the panel tests tap the real close button.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;

namespace Zorpa.Common.Tests.Platform;

public sealed class LocalPlayerGamesTests
{
    [Fact]
    public void Sign_in_completes_after_the_simulated_wait_from_the_frame_loop()
    {
        using var temp = new TempFolder();
        using var host = GameHost.Empty();
        var games = new LocalPlayerGames(temp.Path, host.World.Log);
        // Null means the callback has not run, which keeps a pending sign-in apart from a failed
        // one.
        bool? outcome = null;

        games.Authenticate(host.World, ok => outcome = ok);
        host.Step(0.3f);
        Assert.False(games.IsSignedIn);
        Assert.Null(outcome);

        // 0.7 s in total. The simulated wait must end somewhere after 0.3 s and by this point.
        host.Step(0.4f);

        Assert.True(games.IsSignedIn);
        Assert.True(outcome);
        Assert.Equal("Player", games.PlayerName);
    }

    [Fact]
    public async Task A_fifo_in_place_of_the_profile_is_refused_with_a_log_line_and_a_fresh_profile_starts()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "playergames.json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!) await mkfifo.WaitForExitAsync();

        // Reading or writing a pipe could block for good, so the whole session runs on a worker
        // thread under a 20 s limit. The log is copied to a list before the host is disposed.
        var (best, lines) = await Task.Run(() =>
        {
            using var host = GameHost.Empty();
            var games = SignedIn(host, temp.Path);
            games.ReportScore("dots", 5);
            return (games.BestScore("dots"), ((MemoryLog)host.World.Log).Lines.ToList());
        }).WaitAsync(TimeSpan.FromSeconds(20));

        // The score is held in memory even though the profile could not be saved.
        Assert.Equal(5, best);
        Assert.Contains(lines, l => l.Contains("is a named pipe (FIFO), not a regular file; it is left alone and a fresh profile starts", StringComparison.Ordinal));
        // The pipe is refused twice, once on reading at sign-in and again on writing after the
        // report, and it is never replaced by a regular file.
        Assert.Contains(lines, l => l.Contains("could not be written: playergames.json is a named pipe (FIFO)", StringComparison.Ordinal));
    }

    [Fact]
    public void Scores_keep_the_best_and_progress_never_falls_and_both_survive_in_the_file()
    {
        using var temp = new TempFolder();
        // The first host is disposed before the second starts, so the values below can only come
        // from the file.
        using (var host = GameHost.Empty())
        {
            var games = SignedIn(host, temp.Path);
            games.ReportScore("dots", 5);
            // The lower score 3 leaves 5 in place, and progress of 20 below leaves 60.
            games.ReportScore("dots", 3);
            games.ReportProgress("first-win", 60);
            games.ReportProgress("first-win", 20);
        }

        using var again = GameHost.Empty();
        var reloaded = SignedIn(again, temp.Path);

        Assert.Equal(5, reloaded.BestScore("dots"));
        Assert.Equal([new AchievementProgress("first-win", 60)], reloaded.LoadAchievements());
    }

    [Fact]
    public void Reports_before_sign_in_are_ignored()
    {
        using var temp = new TempFolder();
        using var host = GameHost.Empty();
        var games = new LocalPlayerGames(temp.Path, host.World.Log);

        games.ReportScore("dots", 9);
        games.ShowLeaderboard();

        Assert.Null(games.BestScore("dots"));
        Assert.Null(games.PanelShown);
        // An ignored report must not create a profile file either.
        Assert.False(File.Exists(games.FilePath));
    }

    [Fact]
    public void A_corrupt_profile_is_logged_moved_aside_and_replaced_by_a_fresh_one()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(LocalPlayerGames.FileName), "{ not json");
        using var host = GameHost.Empty();

        var games = SignedIn(host, temp.Path);

        Assert.Null(games.BestScore("dots"));
        Assert.True(host.Log().Contains("could not be read"));
        // The damaged text is kept under the .bad name, so a fresh profile does not destroy what
        // might still be recovered.
        Assert.Equal("{ not json", File.ReadAllText(temp.File(LocalPlayerGames.FileName + ".bad")));
    }

    [Fact]
    public void The_leaderboard_and_achievements_open_a_panel_that_its_close_button_shuts()
    {
        using var temp = new TempFolder();
        using var host = GameHost.Empty();
        var games = SignedIn(host, temp.Path);
        // The descriptions supply the titles shown in the panels; the reports use the ids alone.
        games.DescribeAchievement(new AchievementDescription("first-win", "First win", "Win a level"));
        games.DescribeLeaderboard("dots", "Levels won");
        games.ReportScore("dots", 12);
        games.ReportProgress("first-win", 100);

        games.ShowLeaderboard();
        host.StepFrames();
        Assert.Equal("Leaderboard", games.PanelShown);
        Assert.Equal(["Levels won: 12"], games.PanelLines);

        // Called with the leaderboard still open: the new panel takes its place, with no close in
        // between.
        games.ShowAchievements();
        host.StepFrames();
        Assert.Equal("Achievements", games.PanelShown);
        // Progress of 100 is shown as done and not as a number.
        Assert.Equal(["First win: done"], games.PanelLines);

        host.TapUi(games.PanelCloseButton!.GameObject);
        Assert.Null(games.PanelShown);
    }

    /// <summary>
    /// Even with a wait of zero seconds, sign-in completes only when frames run, hence the two
    /// steps. The assertion stops a test early if its later reports would be ignored.
    /// </summary>
    private static LocalPlayerGames SignedIn(HeadlessHost host, string dataPath)
    {
        var games = new LocalPlayerGames(dataPath, host.World.Log, signInSeconds: 0);
        games.Authenticate(host.World);
        host.StepFrames(2);
        Assert.True(games.IsSignedIn);
        return games;
    }
}
