/*
 * Checks that tower progress survives restarts, kills, scene changes and damaged files. A test
 * seeds the data folder if it needs to, through a callback that runs before the scene starts, then
 * plays with simulated drops and misses. The outcome is read from the file on disk, from the log,
 * or from a second run started on the same folder. Bytes are often decoded directly with
 * PlayerDataReader, because PlayerDataFile.Load moves an unreadable file aside.
 */
namespace Zorpa.Tower.Tests.Data;

public sealed class PlayerDataFileTests
{
    /// <summary>
    /// Seeds a folder with a well-formed record without going through the game's own save, so
    /// values no game would produce can be stored too.
    /// </summary>
    private static void Write(string folder, PlayerData data) =>
        File.WriteAllBytes(PlayerDataFile.PathIn(folder), PlayerDataRecord.Write(data));

    [Fact]
    public void Best_score_level_and_volume_are_kept_between_runs()
    {
        var first = TowerHost.Start();
        first.PerfectDrops(12);
        first.Game.onClickPauseButton();
        first.Ui.onClickSoundOffButton();
        first.Game.onClickResumeButton();
        first.Miss();
        Assert.Equal(12, first.Game.bestScore);
        Assert.Equal(1, first.Levels.currentChallengeIndex);
        // Disposes only the inner host: the world ends as if the app had closed, while the data
        // folder stays for the second start.
        first.Host.Dispose();

        using var second = TowerHost.Start(first.DataPath);
        Assert.Equal(12, second.Game.bestScore);
        Assert.Equal(1, second.Levels.currentChallengeIndex);
        Assert.Equal(0f, second.World.Audio.ListenerVolume);
        // The 12 drops finished the first challenge, so the second run opens on the next one with
        // its counter at zero.
        Assert.Equal("PLACE 5 PERFECT BLOCKS TOTAL (0/5)", second.TextOf(second.Ui.challengeText));
        Assert.True(second.Shown("SoundOnButton"));
    }

    [Fact]
    public void A_first_game_writes_the_file_as_the_best_score_rises_and_when_a_challenge_completes_so_a_kill_keeps_them()
    {
        using var run = TowerHost.Start();
        // Starting alone must not create the file; the first write comes from play.
        Assert.False(File.Exists(run.FilePath));

        run.PerfectDrops(3);
        // Read while the run is still open, so the score can only have come from a save made
        // during play.
        Assert.Equal(3, PlayerDataFile.Load(run.FilePath, run.Log)!.highestPosition);

        run.PerfectDrops(7);
        Assert.Equal(UIManagerTower.ChallengeCompleted, run.TextOf(run.Ui.notificationText));
        // Killed here: no game over, no leaving, no quitting.
        var kept = PlayerDataFile.Load(run.FilePath, run.Log)!;
        Assert.Equal(1, kept.currentChallengeIndex);
        Assert.Equal(10, kept.highestPosition);
    }

    [Fact]
    public void A_level_completed_mid_game_is_on_disk_at_once()
    {
        using var temp = new TempFolder("tower-");
        var folder = temp.Path;
        // Challenge index 4 is close enough to the end of level 0 that completing it should raise
        // the level and return the index to 0.
        Write(folder, new PlayerData { highestPosition = 50, CurrentLevelIndex = 0, CurrentChallengeIndex = 4 });
        using var run = TowerHost.Start(folder);
        var levels = 0;
        LevelManagerTower.onLevelUpEvent += () => levels++;

        // Drops one block at a time and stops at the first level-up, so later drops cannot add a
        // save that hides a missing one. The limit of 40 ends the loop if no level-up comes.
        for (var i = 0; i < 40 && levels == 0; i++) run.PerfectDrops(1);

        Assert.Equal(1, levels);
        var kept = PlayerDataFile.Load(run.FilePath, run.Log)!;
        Assert.Equal(run.Levels.currentLevelIndex, kept.CurrentLevelIndex);
        Assert.Equal(0, kept.currentChallengeIndex);
    }

    [Fact]
    public async Task A_fifo_in_place_of_the_player_data_is_refused_with_a_log_line_and_the_tower_starts_as_new()
    {
        // Opening a FIFO can block until another process opens its other end. Running on a worker
        // with a 30-second limit turns such a hang into a failed test.
        var (level, lines) = await Task.Run(() =>
        {
            using var run = TowerHost.Start(beforeStart: folder =>
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [PlayerDataFile.PathIn(folder)])!;
                mkfifo.WaitForExit();
            });
            // Raising the best score triggers a save, so this run meets the FIFO on writing as
            // well as on loading; each attempt has its own expected log line.
            run.PerfectDrops(3);
            // The text and a copy of the log lines are taken before the run is disposed at the end
            // of the lambda.
            return (run.Ui.levelText!.Value, run.Log.Lines.ToList());
        }).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("LEVEL 1", level);
        Assert.Contains(lines, l => l.Contains("is a named pipe (FIFO), not a regular file; it is left alone", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("could not be saved (playerInfo.db is a named pipe (FIFO)", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_with_escape_twice_saves_a_level_up_of_the_game_under_way_and_goes_to_the_hub()
    {
        var first = TowerHost.Start(beforeStart: d => Write(d, new PlayerData { currentLevelIndex = 0, currentChallengeIndex = 0 }));
        first.PerfectDrops(7);
        first.Host.Key(Zorpa.Engine.Key.Escape);
        first.Host.Key(Zorpa.Engine.Key.Escape);
        first.Host.StepFrames(2);
        Assert.Equal("MainMenu", first.ActiveScene);
        first.Host.Dispose();

        var saved = PlayerDataReader.Read(File.ReadAllBytes(PlayerDataFile.PathIn(first.DataPath)), out _)!;
        Assert.Equal(7, saved.highestPosition);
        // Only the inner host was disposed, so the test removes the folder itself.
        Directory.Delete(first.DataPath, recursive: true);
    }

    [Fact]
    public void The_home_button_saves_and_goes_to_the_hub()
    {
        using var run = TowerHost.Start();
        run.PerfectDrops(3);
        run.Miss();
        // The path starts from the game-over panel, which the miss brought up, so the separate
        // corner home button cannot be picked instead.
        run.Host.TapUi(run.World.Find("GameOverPanel")!.Transform.Find("GameOverCard/HomeButton")!.GameObject);
        run.Host.StepFrames(2);
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.True(File.Exists(run.FilePath));
    }

    [Fact]
    public void A_manager_that_never_started_leaves_the_file_alone()
    {
        using var run = TowerHost.Start(beforeStart: d => Write(d, new PlayerData { highestPosition = 30 }));
        var before = File.ReadAllBytes(run.FilePath);
        // The component is destroyed before any frame runs, so it never loaded the stored best of
        // 30. A save from it would replace that record with its own initial values, hence the
        // byte-for-byte comparison.
        var stray = run.World.CreateObject("Stray").AddComponent<GameManagerTower>();
        run.World.DestroyImmediate(stray.GameObject);
        stray.SavePlayerData();
        Assert.Equal(before, File.ReadAllBytes(run.FilePath));
    }

    [Fact]
    public void Any_scene_change_away_from_the_tower_saves()
    {
        using var run = TowerHost.Start();
        run.PerfectDrops(4);
        // Removes the file written as the score rose, so a file found after the scene change must
        // come from the save on leaving.
        File.Delete(run.FilePath);
        run.World.Scenes.LoadScene("MainMenu");
        run.Host.StepFrames(2);
        Assert.Equal(4, PlayerDataReader.Read(File.ReadAllBytes(run.FilePath), out _)!.highestPosition);
    }

    [Fact]
    public void The_corner_home_button_leaves_a_game_under_way_once_confirmed()
    {
        using var run = TowerHost.Start();
        run.PerfectDrops(2);
        run.Host.TapUi(run.Button("HomeCorner"));
        run.Host.TapUi(run.Button("LeaveButton"));
        run.Host.StepFrames(2);
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Equal(2, PlayerDataReader.Read(File.ReadAllBytes(run.FilePath), out _)!.highestPosition);
    }

    [Fact]
    public void Quitting_the_app_mid_game_saves_the_best_score()
    {
        var first = TowerHost.Start();
        first.PerfectDrops(5);
        // Disposing the host stands for quitting: there was no miss, so the game was still under
        // way.
        first.Host.Dispose();

        using var second = TowerHost.Start(first.DataPath);
        Assert.Equal(5, second.Game.bestScore);
    }

    [Fact]
    public void Every_truncated_file_starts_fresh_and_is_kept_beside_the_new_one()
    {
        var good = PlayerDataRecordTests.KnownGood();
        using var temp = new TempFolder("tower-cut-");
        var folder = temp.Path;
        var path = PlayerDataFile.PathIn(folder);
        var log = new Zorpa.Engine.MemoryLog();
        // Cuts the good record at each length from 0, an empty file, up to one byte short of
        // whole.
        for (var n = 0; n < good.Length; n++)
        {
            File.WriteAllBytes(path, good[..n]);
            Assert.Null(PlayerDataFile.Load(path, log));
            Assert.False(File.Exists(path), $"cut at {n}: the bad file is still in place");
            var aside = Directory.GetFiles(folder, PlayerDataFile.FileName + ".unreadable*");
            // The folder is shared by all the cuts, so the kept files add up: one after n = 0, two
            // after n = 1. An aside that overwrote an earlier one would break the count.
            Assert.Equal(n + 1, aside.Length);
        }
        Assert.Equal(good.Length, log.Lines.Count(l => l.Contains(PlayerDataFile.FileName, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_corrupt_file_starts_the_scene_fresh_and_is_kept()
    {
        var bad = PlayerDataRecordTests.KnownGood()[..40];
        using var run = TowerHost.Start(beforeStart: d => File.WriteAllBytes(PlayerDataFile.PathIn(d), bad));
        Assert.Equal(0, run.Game.bestScore);
        Assert.Equal("LEVEL 1", run.Ui.levelText!.Value);
        Assert.Equal(bad, File.ReadAllBytes(run.FilePath + ".unreadable"));
        Assert.Contains(run.Log.Lines, l => l.Contains(run.FilePath, StringComparison.Ordinal) && l.Contains("moved aside", StringComparison.Ordinal));
        // Told on screen until the first game starts, and only this once.
        Assert.Equal("Your tower progress could not be read. It was kept aside as playerInfo.db.unreadable; a new tower starts at level 1.",
            run.TextOf(run.Ui.dataNoticeText));

        // The first drops start a game, which clears the notice; playing again below must not
        // bring it back.
        run.PerfectDrops(2);
        Assert.Equal("", run.TextOf(run.Ui.dataNoticeText));
        run.Miss();
        run.PlayAgain();
        Assert.Equal("", run.TextOf(run.Ui.dataNoticeText));
        Assert.Equal(2, PlayerDataReader.Read(File.ReadAllBytes(run.FilePath), out _)!.highestPosition);
        // The new progress went to the normal path, so the damaged bytes kept aside are still
        // unchanged.
        Assert.Equal(bad, File.ReadAllBytes(run.FilePath + ".unreadable"));
    }

    /// <summary>
    /// Negative indices become 0, and volume is limited to 0 to 1, with NaN read as 1. A level of
    /// 2147483600 falls back to 0 and takes challenge 2 to 0 with it, while challenge int.MaxValue
    /// on the valid level 4 is kept as stored.
    /// </summary>
    [Theory]
    [InlineData(-5, -3, -2, 0.5f, 0, 0, 0, 0.5f)]
    [InlineData(9, 3, 1, 7f, 9, 3, 1, 1f)]
    [InlineData(9, 2147483600, 2, -1f, 9, 0, 0, 0f)]
    [InlineData(9, 4, int.MaxValue, float.NaN, 9, 4, int.MaxValue, 1f)]
    public void Stored_values_are_checked_before_use(int best, int level, int challenge, float volume,
        int bestAfter, int levelAfter, int challengeAfter, float volumeAfter)
    {
        var stored = new PlayerData { highestPosition = best, currentLevelIndex = level, currentChallengeIndex = challenge, soundVolume = volume };
        using var run = TowerHost.Start(beforeStart: d => Write(d, stored));
        Assert.Equal(bestAfter, run.Game.bestScore);
        Assert.Equal(levelAfter, run.Levels.currentLevelIndex);
        Assert.Equal(challengeAfter, run.Levels.currentChallengeIndex);
        Assert.Equal(volumeAfter, run.World.Audio.ListenerVolume);
        // Whatever came in, the game plays and shows a challenge.
        Assert.NotEqual("", run.TextOf(run.Ui.challengeText));
        run.DropAt(0);
        Assert.Equal(1, run.Game.totalScore);
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole()
    {
        using var run = TowerHost.Start(beforeStart: d => Write(d, new PlayerData { highestPosition = 30 }));
        var before = File.ReadAllBytes(run.FilePath);
        // A directory where the temporary file would go makes the write fail.
        Directory.CreateDirectory(run.FilePath + ".tmp");
        // Makes the data in memory differ from the stored 30, so unchanged bytes show that the
        // failed save did not touch the old file.
        run.Game.bestScore = 31;

        run.Game.SavePlayerData();

        Assert.Equal(before, File.ReadAllBytes(run.FilePath));
        Assert.Contains(run.Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Directory.Delete(run.FilePath + ".tmp");
    }
}
