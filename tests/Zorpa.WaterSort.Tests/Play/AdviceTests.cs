/*
 * Plays boards in a headless host to check the solver's help: a hint names the next pour and a
 * hand points at its bottles, while a board with no way to win brings up the stuck panel. Hints
 * are paid from TotalCoins, or by a video when the balance is below HintButton.Price. Tests call
 * WaterSortSolver and PourRules on plain lists as an independent judge of what the running game
 * does. Answers can arrive some frames after a tap or pour, so tests wait with StepUntil before
 * reading HintMove or IsStuck.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>The solver helping the player: hints, and the warning when the board can no longer be won.</summary>
public class AdviceTests
{
    /// <summary>
    /// The wait also ends when the board is found stuck, so a lost board fails on the missing hand
    /// at once instead of running to the time limit.
    /// </summary>
    private static void AskForHint(PlayHost play)
    {
        play.Host.TapUi("HintButton");
        Assert.True(play.Host.StepUntil(() => play.Manager.HintMove != null || play.Manager.IsStuck, 10), "the hint never came");
        Assert.True(play.IsShown("HintHand"));
    }

    [Fact]
    public void Hints_from_a_messed_up_level_30_lead_to_a_win_when_followed_and_cost_their_coins()
    {
        var level = ShippedLevels.Get(30);
        using var play = PlayHost.Start(level, prefs => prefs.SetInt("TotalCoins", 1000));
        // Mess the board up with legal pours that a solver would not make, keeping it winnable.
        var random = new Random(30);
        // This list is a second copy of the board on screen. Each accepted pour is made on both,
        // and they must stay in step or the solver would judge another position.
        var board = PourRules.BoardOf(level);
        for (var made = 0; made < 6;)
        {
            var from = random.Next(board.Count);
            var to = random.Next(board.Count);
            if (!PourRules.CanPour(board, from, to)) continue;
            // The pour is tried on a deep copy, so a move that loses the game can be dropped
            // without an undo. Rejected tries do not count towards the six.
            var trial = board.Select(b => b.ToList()).ToList();
            PourRules.Pour(trial, from, to);
            if (!WaterSortSolver.FindSolution(trial).IsSolved) continue;
            board = trial;
            play.Pour(from, to);
            play.Settle();
            made++;
        }
        Assert.False(play.Manager.IsStuck);

        var hints = 0;
        // The cap of 60 stops hints that go round in circles; the state check below then fails.
        while (play.Manager.CurrentState == LevelManager.State.Playing && hints < 60)
        {
            AskForHint(play);
            hints++;
            var move = play.Manager.HintMove!.Value;
            Assert.Equal(move.From, play.World.Find("HintHand")!.GetComponent<TutorialHand>()!.BottleIndex);
            play.Tap(move.From);
            play.Host.StepFrames();
            // Once the source is lifted, the hand has to move on to the target.
            Assert.Equal(move.To, play.World.Find("HintHand")!.GetComponent<TutorialHand>()!.BottleIndex);
            play.Tap(move.To);
            play.Settle();
            Assert.False(play.IsShown("HintHand"));
        }

        Assert.Equal(LevelManager.State.Over, play.Manager.CurrentState);
        // The win's reward is added on top, so both the charge per hint and a single payout are
        // checked.
        Assert.Equal(1000 - hints * HintButton.Price + Game.UIManager.LevelCoins, play.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void A_bought_hint_s_price_is_committed_as_the_press_is_handled()
    {
        using var play = PlayHost.Start(ShippedLevels.Get(30), prefs => prefs.SetInt("TotalCoins", 1000));
        var store = (MemorySettingsStore)play.Prefs;

        play.World.FindObjectOfType<HintButton>()!.OnPress();

        // Read without stepping a frame, so the charge must be saved within OnPress and not at
        // some later save.
        Assert.Equal(1000 - HintButton.Price, store.Committed.GetInt("TotalCoins"));
    }

    [Fact]
    public void Asking_for_a_hint_puts_a_lifted_bottle_back_so_the_hinted_move_can_be_tapped()
    {
        using var play = PlayHost.Start(ShippedLevels.Get(30), prefs => prefs.SetInt("TotalCoins", 100));
        var hint = WaterSortSolver.FindShortest(play.Manager.Level).Moves[0];
        // Picks a bottle with liquid that is not the source of the shortest solution's first move,
        // so the lifted bottle would get in the way of the hint.
        var other = Enumerable.Range(0, play.Manager.Holders.Count).First(i => i != hint.From && play.Bottle(i).TopLiquid != null);
        play.Tap(other);
        play.Step(0.3f);
        Assert.True(play.Bottle(other).IsPending);

        AskForHint(play);
        // If it stayed lifted, the tap on the hinted source would count as the target of a pour
        // from it.
        Assert.False(play.Bottle(other).IsPending);
        var move = play.Manager.HintMove!.Value;
        play.Tap(move.From);
        play.Tap(move.To);
        play.Settle();
        Assert.Equal(1, play.Manager.MoveCount);
    }

    [Fact]
    public void Without_the_coins_a_hint_asks_for_a_video_and_without_one_nothing_is_charged()
    {
        // One coin short is the nearest balance that must be refused.
        using var play = PlayHost.Start(ShippedLevels.Get(30), prefs => prefs.SetInt("TotalCoins", HintButton.Price - 1));
        play.Step(0.1f);
        Assert.True(play.IsShown("VideoBadge"));
        play.Host.TapUi("HintButton");
        play.Step(0.5f);

        Assert.Null(play.Manager.HintMove);
        Assert.Equal(HintButton.Price - 1, play.Prefs.GetInt("TotalCoins", 0));
        // The video, once watched, pays the hint.
        play.World.FindObjectOfType<HintButton>()!.Offer!.RewardAfterAd();
        Assert.True(play.Host.StepUntil(() => play.Manager.HintMove != null, 10));
    }

    [Fact]
    public void A_pour_that_leaves_no_way_to_win_is_announced_at_once_and_undo_takes_it_back()
    {
        // Three colours of four units and one empty bottle: pouring the green of bottle 1 into the empty one
        // leaves no sequence of pours that sorts the board.
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red, Red, Blue], [Green, Green, Blue, Green], [Red, Green, Blue, Blue], []));
        Assert.True(WaterSortSolver.FindSolution(PourRules.BoardOf(play.Manager.Level)).IsSolved);
        play.Pour(1, 3);
        Assert.True(play.Host.StepUntil(() => play.Manager.IsStuck, 5), "the stuck board was not announced");
        Assert.True(play.IsShown("StuckPanel"));
        Assert.True(play.IsShown("StuckBottleButton"));

        play.Host.TapUi("StuckUndoButton");
        play.Step(0.5f);
        Assert.False(play.IsShown("StuckPanel"));
        Assert.False(play.Manager.IsStuck);
        // Stack lists runs of one colour from the bottom up, so the units Green, Green, Blue,
        // Green read as 2, 1 and 1.
        Assert.Equal([(Green, 2f), (Blue, 1f), (Green, 1f)], play.Stack(1));
        Assert.Empty(play.Stack(3));
    }

    [Fact]
    public void A_winnable_board_is_never_announced_as_stuck()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red, Red, Blue], [Green, Green, Blue, Green], [Red, Green, Blue, Blue], []));
        // Blue goes to the empty bottle and the board can still be won: the two blues of bottle 2
        // follow, its green goes onto bottle 1, and so on. The same start is lost by the pour of
        // the test above, so the verdict depends on the move.
        play.Pour(0, 3);
        play.Settle();
        // The extra second gives a late, wrong verdict time to appear.
        play.Step(1f);
        Assert.False(play.Manager.IsStuck);
        Assert.False(play.IsShown("StuckPanel"));
    }
}
