/*
 * Plays whole games through a headless TowerHost and checks how challenges and levels move on, by
 * reading the screen texts, the level manager's indices, the prefs and the saved file. A game here
 * is a run of drops, a Miss that ends it and a PlayAgain that starts the next. The text of the
 * next challenge is read after PlayAgain, while the indices and events are checked as soon as the
 * deciding drop or miss is made.
 */
namespace Zorpa.Tower.Tests.Levels;

public sealed class ChallengeProgressTests
{
    /// <summary>
    /// TextOf gives an empty string for an inactive label, so a hidden challenge text fails the
    /// comparison instead of passing on its old value.
    /// </summary>
    private static string Challenge(TowerHost run) => run.TextOf(run.Ui.challengeText);

    [Fact]
    public void A_fresh_install_shows_level_1_and_its_first_challenge()
    {
        using var run = TowerHost.Start();
        Assert.Equal("LEVEL 1", run.Ui.levelText!.Value);
        Assert.Equal("PLACE 10 BLOCKS TOTAL (0/10)", Challenge(run));
        Assert.True(run.Shown("InfoText"));
    }

    [Fact]
    public void Five_challenges_across_seven_games_complete_level_1_and_open_level_2()
    {
        using var run = TowerHost.Start();
        var notes = new List<string>();
        // Both handlers write to one list, so the list shows the order of the events as well as
        // their number.
        LevelManagerTower.onChallengeUpEvent += () => notes.Add("challenge");
        LevelManagerTower.onLevelUpEvent += () => notes.Add("level");

        // Game 1: ten blocks; the challenge is met mid-game and announced once.
        run.PerfectDrops(10);
        Assert.Equal(["challenge"], notes);
        Assert.Equal(UIManagerTower.ChallengeCompleted, run.TextOf(run.Ui.notificationText));
        // Two drops past the target of ten must not announce the challenge again.
        run.PerfectDrops(2);
        Assert.Equal(["challenge"], notes);
        run.Miss();
        Assert.False(run.Shown("NotificationText"));
        run.PlayAgain();
        Assert.Equal("PLACE 5 PERFECT BLOCKS TOTAL (0/5)", Challenge(run));

        // Game 2: five perfect blocks, cut ones count for nothing here.
        run.DropAt(0.5f);
        run.PerfectDrops(5);
        run.Miss();
        run.PlayAgain();
        Assert.Equal("PLAY 3 GAMES BY PLACING 4 BLOCKS (0/3)", Challenge(run));

        // Games 3 to 5: one short game that does not count, then three of four blocks.
        run.PerfectDrops(3);
        // Three blocks are one short of the four needed, so this game leaves the count at 0/3.
        run.Miss();
        run.PlayAgain();
        Assert.Equal("PLAY 3 GAMES BY PLACING 4 BLOCKS (0/3)", Challenge(run));
        for (var game = 1; game <= 3; game++)
        {
            run.PerfectDrops(4);
            run.Miss();
            run.PlayAgain();
        }
        Assert.Equal(["challenge", "challenge", "challenge"], notes);
        // The screen shows a single-game challenge without its count, though getDisplayText adds
        // one, such as (0/5).
        Assert.Equal("PLACE 5 BLOCKS IN 1 GAME", Challenge(run));

        // Game 6: five blocks in one game.
        run.PerfectDrops(5);
        run.Miss();
        run.PlayAgain();
        Assert.Equal("PLACE 3 PERFECT BLOCKS IN 1 GAME", Challenge(run));

        // Game 7: three perfect blocks meet the last challenge and the level at once.
        run.PerfectDrops(3);
        // The fifth challenge event must come before the level event that the same drop raises.
        Assert.Equal(["challenge", "challenge", "challenge", "challenge", "challenge", "level"], notes);
        Assert.Equal(UIManagerTower.LevelCompleted, run.TextOf(run.Ui.notificationText));
        // The index counts from zero, so 1 is level 2, and it moves before the game has ended.
        Assert.Equal(1, run.Levels.currentLevelIndex);
        run.Miss();
        // The stored number is the index plus one: 1 + 1 = 2.
        Assert.Equal(2, run.Prefs.GetInt(UIManagerTower.TallestTowerKey, 0));
        run.PlayAgain();
        Assert.Equal("LEVEL 2", run.Ui.levelText!.Value);
        Assert.Equal("PLACE 20 BLOCKS TOTAL (0/20)", Challenge(run));
    }

    [Fact]
    public void Session_counts_start_again_each_game_and_totals_carry_over()
    {
        using var run = TowerHost.Start();
        run.PerfectDrops(4);
        run.Miss();
        run.PlayAgain();
        // The four blocks of the first game carry over into this total.
        Assert.Equal("PLACE 10 BLOCKS TOTAL (4/10)", Challenge(run));
        // 4 + 6 = 10 meets the target, so the index moves to 1 while the game is still running.
        run.PerfectDrops(6);
        Assert.Equal(1, run.Levels.currentChallengeIndex);
        run.Miss();
        run.PlayAgain();
        run.PerfectDrops(5);
        run.Miss();
        run.PlayAgain();
        // Three games of at least four blocks are needed; a two-block game leaves the count where it was.
        run.PerfectDrops(2);
        run.Miss();
        run.PlayAgain();
        Assert.Equal("PLAY 3 GAMES BY PLACING 4 BLOCKS (0/3)", Challenge(run));
    }

    [Fact]
    public void A_challenge_that_a_game_end_completes_is_saved_as_it_completes()
    {
        using var run = TowerHost.Start();
        // Starts at the third challenge of level 1, as both arguments count from zero.
        run.Levels.Restore(0, 2);
        for (var game = 1; game <= 2; game++)
        {
            run.PerfectDrops(4);
            run.Miss();
            run.PlayAgain();
        }
        // There is no PlayAgain after this third game, so the file read below can only have been
        // written by the time the game ended.
        run.PerfectDrops(4);
        run.Miss();
        Assert.Equal(3, run.Levels.currentChallengeIndex);
        var saved = PlayerDataReader.Read(File.ReadAllBytes(run.FilePath), out _)!;
        Assert.Equal(3, saved.currentChallengeIndex);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_game_over_stores_the_tower_level_reached(int levelIndex, int stored)
    {
        using var run = TowerHost.Start();
        run.Levels.Restore(levelIndex, 0);
        // One placed block puts a game under way, so that the miss is a game over.
        run.DropAt(0);
        run.Miss();
        Assert.Equal(stored, run.Prefs.GetInt(UIManagerTower.TallestTowerKey, 0));
    }
}
