/*
 * Checks relax mode, in which a level starts without lives, goes on past its move limit and costs
 * nothing to leave, while a win still counts and is tagged on the map. RelaxedWithNoLives writes
 * the mode and an empty life bank to the store before a scene starts. The first test plays the
 * plain swaps of FirstMove to keep the goal open, the second lets the bot win, and the last builds
 * LevelRun directly without a scene.
 */
using Zorpa.Common.Settings;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class RelaxModeTests
{
    private static CandyHost RelaxedWithNoLives()
    {
        var game = new CandyHost();
        game.Prefs.SetInt(SettingsService.RelaxModeKey, 1);
        game.Prefs.SetInt(LifeBank.LivesKey, 0);
        game.Prefs.SetString(LifeBank.ClockKey, Zorpa.Platform.Time.WallClock.Format(CandyHost.Christmas));
        return game;
    }

    [Fact]
    public void With_no_lives_left_a_level_starts_from_the_map_plays_past_its_move_limit_and_costs_no_life()
    {
        using var game = RelaxedWithNoLives();
        // The last level: its goal takes more moves than the first few past its limit.
        game.Prefs.SetInt(CandyPlay.LevelKey, LevelBook.LevelCount);
        game.Start(MapScene.Name);
        game.Tap("PlayButton");
        Assert.True(game.Host.StepUntil(() => game.Scene == LevelScene.Name, 5), "relax mode starts a level with no lives");
        game.Step(0.5f);
        Assert.Equal(CandyPlay.RelaxMovesText, game.Screen.MovesText!.Value);

        var limit = game.Run.Level.Moves;
        // Goes two moves past the limit, where a limited run would already be over.
        for (var i = 0; i < limit + 2; i++)
        {
            var (a, b) = FirstMove(game.Run);
            game.ClickSwap(a, b);
            game.Settle();
        }
        Assert.Equal(limit + 2, game.Run.MovesMade);
        Assert.False(game.Run.Over);
        Assert.False(game.Shown("LosePanel"));

        game.Screen.LeaveLevel();
        game.Step(0.5f);
        Assert.Equal(0, game.Lives);
    }

    // The first swap that matches, scanning from the top: a plain move, far from the bot's best, so the goal waits.
    private static (int, int) FirstMove(LevelRun run)
    {
        // Only the colour count matters here, since CopyFrom overwrites the dealt cells before
        // each trial.
        var scratch = new Board(run.Level.Colours, 1);
        for (var a = 0; a < Board.Cells; a++)
        {
            foreach (var b in new[] { a + 1, a + Board.Size })
            {
                // The range is tested first: 60 + 8 is past the last of the 64 cells. The
                // neighbour test then drops pairs that wrap round a row, such as 7 and 8.
                if (b >= Board.Cells || !Board.AreNeighbours(a, b)) continue;
                // Copied afresh for each pair, so that trial swaps never touch the live run.
                scratch.CopyFrom(run.Board);
                if (scratch.TrySwap(a, b)) return (a, b);
            }
        }
        throw new InvalidOperationException("no move on the board");
    }

    [Fact]
    public void A_level_won_in_relax_mode_counts_as_won_and_the_map_tags_it()
    {
        using var game = RelaxedWithNoLives().StartLevel(1);
        game.PlayToTheEnd();
        Assert.True(game.Run.GoalMet);
        game.Step(2f);
        Assert.True(game.Prefs.GetInt(CandyPlay.StarsKey + "1", 0) >= 1);
        Assert.Equal(2, game.Prefs.GetInt(CandyPlay.LevelKey, 1));
        Assert.True(RelaxWins.Is(game.Prefs, CandyPlay.StarsKey + "1"));

        game.Start(MapScene.Name);
        var buttons = game.World.FindObjectsOfType<LevelButton>();
        Assert.True(buttons.Single(b => b.Level == 1).RelaxTag!.ActiveSelf);
        // Level 2 is open but not won, so it must not carry the tag.
        Assert.False(buttons.Single(b => b.Level == 2).RelaxTag!.ActiveSelf);
    }

    [Fact]
    public void An_unlimited_run_never_runs_out_of_moves_and_earns_no_moves_bonus()
    {
        var level = LevelBookReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", LevelBook.AssetPath)).Find(1)!;
        var run = new LevelRun(level, level.Seed, moves: 1, unlimited: true);
        Assert.False(run.Over);
        // One move is still left, which shows that an unlimited run gets no bonus for unused
        // moves.
        Assert.Equal(0, run.Bonus);
        // The same level without the flag is over from the start when it has no moves.
        Assert.True(new LevelRun(level, level.Seed, moves: 0).Over);
    }
}
