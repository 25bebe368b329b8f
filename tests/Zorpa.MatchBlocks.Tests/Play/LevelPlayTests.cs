/*
 * Plays the map and level scenes headless through CandyHost and compares what the player sees with
 * what the run and the settings store hold. A test opens a scene with Start or StartLevel, takes a
 * move from the bot or picks a pair itself, sends it as clicks or a drag, and lets Settle or Step
 * run the frames before it asserts. Lives come back by the fake wall clock, which tests advance by
 * hand. The restart tests hand the same store, or a copy of its committed values, to a second
 * host.
 */
using Zorpa.Engine;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class LevelPlayTests
{
    [Fact]
    public void The_map_plays_the_first_level_with_a_guided_first_move()
    {
        using var game = new CandyHost().Start(MapScene.Name);
        Assert.Equal("Play level 1", game.TextOf("PlayButton"));

        game.Tap("PlayButton");
        game.Step(0.5f);

        Assert.Equal(LevelScene.Name, game.Scene);
        Assert.Equal(1, game.Run.Level.No);
        Assert.Equal("Level 1", game.Screen.LevelText!.Value);
        Assert.True(game.Shown("Guide"));
    }

    [Fact]
    public void Clicking_two_neighbours_swaps_them_and_costs_a_move()
    {
        using var game = new CandyHost().StartLevel(1);
        // Read before the swap, since the checks below compare the new count with this one less
        // one.
        var moves = game.Run.MovesLeft;
        var (a, b) = game.BotMove();

        game.ClickSwap(a, b);
        // Settle returns at once on an idle board, so this check is what proves that the two
        // clicks began a move.
        Assert.True(game.Board.Busy);
        game.Settle();

        Assert.Equal(moves - 1, game.Run.MovesLeft);
        Assert.True(game.Run.Board.Score > 0);
        Assert.False(game.Shown("Guide"));
        Assert.Equal((moves - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Screen.MovesText!.Value);
    }

    [Fact]
    public void A_dragged_swap_that_makes_no_run_slides_back_and_costs_nothing()
    {
        using var game = new CandyHost().StartLevel(1);
        var board = game.Run.Board;
        // The column filter keeps c + 1 on the same row: with eight columns, cell 7 ends the first
        // row and cell 8 starts the next, so 7 is passed over. The range stops one short of the
        // last cell, so c + 1 stays on the board.
        var (a, b) = Enumerable.Range(0, Board.Cells - 1)
            .Where(c => Board.Column(c) < Board.Size - 1)
            .Select(c => (c, c + 1))
            .First(p => !board.IsLegalSwap(p.Item1, p.Item2));
        // Kept as an object so that Assert.Same below can tell this very block coming back from
        // another block standing in the cell.
        var blockA = game.Board.BlockAt(a);
        var moves = game.Run.MovesLeft;

        game.DragSwap(a, b);
        game.Settle();

        Assert.Equal(moves, game.Run.MovesLeft);
        Assert.Same(blockA, game.Board.BlockAt(a));
        var rect = blockA!.GetComponent<RectTransform>()!;
        // Compared exactly, so the slide back must end on the centre of the cell and not merely
        // near it.
        Assert.Equal(BoardView.CellCentre(a), rect.AnchoredPosition);
    }

    [Fact]
    public void A_dragged_legal_swap_is_played()
    {
        using var game = new CandyHost().StartLevel(2);
        var (a, b) = game.BotMove();
        game.DragSwap(a, b);
        game.Settle();
        Assert.Equal(1, game.Run.MovesMade);
    }

    [Fact]
    public void Winning_level_one_records_level_two_and_counts_the_stars()
    {
        using var game = new CandyHost().StartLevel(1);
        game.PlayToTheEnd();
        // PlayToTheEnd returns once the run is over and the board is at rest; the extra seconds
        // let the win panel open and its stars show.
        game.Step(3f);

        Assert.True(game.Run.GoalMet);
        Assert.True(game.Shown("WinPanel"));
        // An unrecorded win would read the default of 1, so 2 can only come from the store.
        Assert.Equal(2, game.Prefs.GetInt("CandyLevel", 1));
        var stars = game.Run.Stars;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(stars, game.Prefs.GetInt("CandyStars1", 0));
        Assert.Equal(stars, game.Screen.WinStars.Count(s => s.GameObject.ActiveSelf));
        Assert.Equal(game.Run.FinalScore.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Screen.WinScore!.Value);
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void The_win_is_stored_the_moment_the_goal_is_met_while_the_move_still_plays()
    {
        using var game = new CandyHost().StartLevel(1);
        for (var guard = 0; guard < 80 && !game.Run.GoalMet; guard++)
        {
            var (a, b) = game.BotMove();
            game.ClickSwap(a, b);
            // Stops as soon as the goal is met, which Settle would run past. The second condition
            // ends a move that misses the goal, so that the loop can play another.
            game.Host.StepUntil(() => game.Run.GoalMet || !game.Board.Busy, 20);
        }

        // Closed now, with the falls still playing, the game must come back with level two open.
        Assert.True(game.Run.GoalMet);
        Assert.True(game.Board.Busy);
        Assert.Equal(2, game.Prefs.GetInt("CandyLevel", 1));
        Assert.False(game.Shown("WinPanel"));
    }

    [Fact]
    public void Next_level_opens_level_two_after_a_win()
    {
        using var game = new CandyHost().StartLevel(1);
        game.PlayToTheEnd();
        game.Step(3f);
        game.Tap("NextLevel");
        game.Step(0.5f);
        // Run is looked up through the live level screen on each read, so this is the run of the
        // newly opened level.
        Assert.Equal(2, game.Run.Level.No);
    }

    [Fact]
    public void Running_out_of_moves_costs_a_life_and_starts_the_timer()
    {
        // Each level here has one move and a target of 900,000, so the bot's single move ends the
        // run without a win.
        using var game = new CandyHost(assets: CustomLevels.Unwinnable()).StartLevel(1);
        game.PlayToTheEnd();
        game.Step(1f);

        Assert.False(game.Run.GoalMet);
        Assert.True(game.Shown("LosePanel"));
        Assert.Equal(4, game.Lives);
        Assert.Equal("You lost a life: 4 left", game.Screen.LoseLives!.Value);
        Assert.Equal("Next life in 20:00", game.Screen.LoseTimer!.Value);
        Assert.Equal(1, game.Prefs.GetInt("CandyLevel", 1));

        // No frame is stepped after the clock moves, so the bank must give the fifth life back
        // from the time alone, not from a scene update.
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void Lives_timer_and_level_survive_a_restart()
    {
        var prefs = new MemorySettingsStore();
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(CandyHost.Christmas);
        // Handed on as a path, so the host does not own the folder and the test removes it itself.
        using var unwinnable = CustomLevels.Unwinnable();
        using (var first = new CandyHost(prefs, clock, unwinnable.Path).StartLevel(1))
        {
            first.PlayToTheEnd();
            first.Step(1f);
        }
        prefs.SetInt("CandyLevel", 7);
        // Five of the twenty minutes pass while no host is running, which leaves the 15:00
        // expected below.
        clock.Advance(TimeSpan.FromMinutes(5));

        using var again = new CandyHost(prefs, clock).Start(MapScene.Name);
        Assert.Equal("4", again.TextOf("LivesChip/Count"));
        Assert.Equal("15:00", again.TextOf("LivesChip/Timer"));
        Assert.Equal("Play level 7", again.TextOf("PlayButton"));
    }

    [Fact]
    public void Esc_leaves_an_untouched_level_for_the_map_and_the_map_for_the_hub()
    {
        using var game = new CandyHost().StartLevel(3);
        // No move has been made, so the key leaves without the question and the five lives stay
        // whole.
        game.Host.Key(Key.Escape);
        game.Step(0.2f);
        Assert.Equal(MapScene.Name, game.Scene);
        game.Host.Key(Key.Escape);
        game.Step(0.2f);
        Assert.Equal("MainMenu", game.Scene);
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void Esc_during_a_level_under_way_asks_first_and_leaving_costs_a_life()
    {
        using var game = new CandyHost().StartLevel(3);
        var (a, b) = game.BotMove();
        game.ClickSwap(a, b);
        game.Settle();

        game.Host.Key(Key.Escape);
        Assert.True(game.Shown("LeavePanel"));
        game.Tap("KeepPlaying");
        Assert.Equal(LevelScene.Name, game.Scene);

        // KeepPlaying closed the panel, so the first key opens it again and the second, pressed
        // while it is open, leaves the level.
        game.Host.Key(Key.Escape);
        game.Host.Key(Key.Escape);
        game.Step(0.2f);
        Assert.Equal(MapScene.Name, game.Scene);
        Assert.Equal(4, game.Lives);
    }

    [Fact]
    public void A_program_killed_in_a_level_under_way_costs_the_life_at_the_next_start_and_the_map_says_so()
    {
        // Declared outside the using block so that the store outlives the host that made it.
        MemorySettingsStore store;
        using (var game = new CandyHost().StartLevel(3))
        {
            var (a, b) = game.BotMove();
            game.ClickSwap(a, b);
            // Only a short step and no Settle: the mark has to be committed early in the first
            // move, not when the level ends.
            game.Step(0.3f);
            store = (MemorySettingsStore)game.Prefs;
            Assert.Equal(3, store.Committed.GetInt(LevelUnderWay.Key));
        }

        var after = new MemorySettingsStore();
        // Only committed values cross over, as after a kill; a value that was set but not
        // committed would be missing from the new store.
        store.CopyCommittedTo(after);
        using var next = new CandyHost(after).Start(MapScene.Name);

        Assert.Equal(4, next.Lives);
        Assert.False(after.HasKey(LevelUnderWay.Key));
        Assert.Equal("Level 3 was left under way: one life lost", next.World.FindObjectOfType<LevelMap>()!.Hint!.Value);
        // Opening the map a second time must not charge again: the mark went with the first
        // charge, so the count stays at 4.
        next.World.Scenes.LoadScene(MapScene.Name);
        next.Step(0.3f);
        Assert.Equal(4, next.Lives);
    }

    /// <summary>
    /// The two cases are the two ways to pay a life: true leaves level 3 after a move, false runs
    /// out of moves on a level 1 that cannot be won.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_ends_or_is_left_clears_its_mark_with_the_life_it_costs(bool leave)
    {
        using var game = new CandyHost(assets: leave ? null : CustomLevels.Unwinnable());
        game.StartLevel(leave ? 3 : 1);
        if (leave)
        {
            var (a, b) = game.BotMove();
            game.ClickSwap(a, b);
            game.Settle();
            game.Host.Key(Key.Escape);
            game.Host.Key(Key.Escape);
            game.Step(0.2f);
        }
        else
        {
            game.PlayToTheEnd();
            game.Step(1f);
        }

        Assert.Equal(4, game.Lives);
        // Looked up among the committed values because a mark left there would cost a second life
        // at the next start.
        Assert.False(((MemorySettingsStore)game.Prefs).Committed.HasKey(LevelUnderWay.Key));
    }

    [Fact]
    public void Losing_the_last_life_offers_the_shop_and_a_refill_lets_the_player_try_again()
    {
        using var game = new CandyHost(assets: CustomLevels.Unwinnable());
        // Set before the level opens, so that a single loss takes the bank from one life to none.
        game.Prefs.SetInt(LifeBank.LivesKey, 1);
        game.Prefs.SetString(LifeBank.ClockKey, Zorpa.Platform.Time.WallClock.Format(CandyHost.Christmas));
        // The refill takes 300 of these, which leaves the 100 checked at the end.
        game.Prefs.SetInt("TotalCoins", 400);
        game.StartLevel(1);
        game.PlayToTheEnd();
        game.Step(1f);
        Assert.Equal(0, game.Lives);
        Assert.Equal("Get lives", game.TextOf("TryAgain"));

        game.Tap("TryAgain");
        game.Step(0.3f);
        // With no lives the button opens the shop instead of a new try; it reads "Try again" only
        // after the refill.
        Assert.True(game.Shop.IsOpen);
        game.Tap("BuyRefill");
        game.Tap("CloseShop");
        Assert.Equal("Try again", game.TextOf("TryAgain"));

        game.Tap("TryAgain");
        game.Step(0.3f);
        Assert.Equal(LevelScene.Name, game.Scene);
        // The lost run had made one move, so 0 shows that a new run was dealt. Starting it takes
        // nothing from the five refilled lives.
        Assert.Equal(0, game.Run.MovesMade);
        Assert.Equal(5, game.Lives);
        Assert.Equal(100, game.Prefs.GetInt("TotalCoins", 0));
    }
}
