/*
 * Covers the extra bottles a player earns by watching a video: the offer, the new layout, the
 * count of uses left, and how long the bottles last. Most tests go through PressAndWatch, which
 * taps the button and then grants the reward by hand, because a tap alone adds nothing without an
 * ad manager. Tests that reload the scene first keep the old LevelManager, so that they can wait
 * for a different instance with bottles in it. The extra bottles must survive a restart and a new
 * start of the same level, but not a change of level.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class ExtraBottleTests
{
    /// <summary>Presses the button and pays its offer, as the watched video would.</summary>
    private static void PressAndWatch(PlayHost play)
    {
        play.Host.TapUi("AddBottleButton");
        // Calls the reward on the offer itself, so the tests need no ad manager. The tap must come
        // first, as it would in play.
        play.Host.World.FindObjectOfType<PlayControls>()!.AddBottleOffer!.RewardAfterAd();
    }

    [Fact]
    public void Without_an_ad_manager_a_press_asks_for_no_video_and_adds_no_bottle()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], []));
        play.Host.TapUi("AddBottleButton");
        play.Step(2f);

        Assert.Equal(3, play.Manager.Holders.Count);
        // The text is the same one the paid press is checked for, trailing space included. A
        // differing spelling could make this negative check pass for nothing.
        Assert.False(play.Analytics.Sent("Level 3 Added New Bottle "));
    }

    [Fact]
    public void Each_paid_press_adds_an_empty_bottle_and_the_board_is_laid_out_again()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], [Green, Green], [Yellow], [Yellow, Green]));
        PressAndWatch(play);

        Assert.Equal(6, play.Manager.Holders.Count);
        Assert.Empty(play.Stack(5));
        var m = play.Manager;
        // Computes the expected places for six bottles from the manager's own position and
        // spacings, so the test holds whatever values the scene uses.
        var row = BoardLayout.Compute(6, m.Transform.Position, System.Numerics.Vector3.UnitX, m.minXDistanceBetweenHolders, m.rowHeightDiff);
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(row.Positions[i], play.Bottle(i).Transform.Position);
            // The resting point has to move along with the bottle, since a lifted bottle's height
            // is measured from it.
            Assert.Equal(row.Positions[i], play.Bottle(i).OriginalPoint);
        }
        Assert.True(play.Analytics.Sent("Level 3 Added New Bottle "));
        Assert.Equal(row.Width * 0.5f * 960 / 540, play.Camera.OrthographicSize, 3);

        play.Pour(0, 5);
        play.Settle();
        Assert.Equal([(Blue, 1f)], play.Stack(5));
    }

    [Fact]
    public void The_button_goes_away_a_second_and_a_half_after_its_second_press()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], [], [], [], []));
        PressAndWatch(play);
        // Two seconds is longer than the delay before the button hides, which shows that the first
        // press does not start that countdown.
        play.Step(2f);
        Assert.True(play.IsShown("AddBottleButton"));

        PressAndWatch(play);
        Assert.Equal(8, play.Manager.Holders.Count);
        Assert.Equal(2, play.Manager.CurrentRow);
        // Reads the button at 1.4 and then 1.6 seconds after the second press, so the 1.5 second
        // delay is bracketed from both sides.
        play.Step(1.4f);
        Assert.True(play.IsShown("AddBottleButton"));
        play.Step(0.2f);
        Assert.False(play.IsShown("AddBottleButton"));
    }

    private static string BadgeText(PlayHost play) => play.World.Find("BottlesLeft")!.GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// The pattern fails both when the button has no such child and when the child or one of its
    /// parents is inactive.
    /// </summary>
    private static bool WearsVideoMark(PlayHost play, string button) =>
        play.World.Find(button)!.Transform.Find("VideoBadge") is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void Both_bottle_buttons_wear_the_video_mark_and_the_badge_counts_the_uses_left()
    {
        // Pouring the green of bottle 1 into the empty one leaves no way to win, so the stuck panel offers a bottle.
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red, Red, Blue], [Green, Green, Blue, Green], [Red, Green, Blue, Blue], []));
        play.Step(0.1f);
        Assert.True(WearsVideoMark(play, "AddBottleButton"));
        Assert.Equal("2 left", BadgeText(play));

        // Leaves bottle 1 as green, green, blue. The blue on bottle 0 could still be poured there,
        // so being stuck means that the level can't be won, not that no move is left.
        play.Pour(1, 3);
        Assert.True(play.Host.StepUntil(() => play.Manager.IsStuck, 5), "the stuck board was not announced");
        Assert.True(WearsVideoMark(play, "StuckBottleButton"));
        play.Host.TapUi("StuckBottleButton");
        // The stuck panel's button is paid through the same offer as the bar's button, so both
        // draw on one count: the badge drops from 2 to 1 here.
        play.World.FindObjectOfType<PlayControls>()!.AddBottleOffer!.RewardAfterAd();
        play.Step(0.1f);
        Assert.Equal(5, play.Manager.Holders.Count);
        Assert.Equal("1 left", BadgeText(play));

        PressAndWatch(play);
        play.Step(0.1f);
        Assert.Equal("0 left", BadgeText(play));
    }

    [Fact]
    public void A_lifted_bottle_keeps_hovering_at_its_new_place()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], []));
        play.Tap(0);
        play.Step(0.3f);
        // Adds the bottle directly, without the offer, because only the new layout's effect on a
        // lifted bottle matters here.
        play.Manager.AddEmptyBottle();

        var lifted = play.Bottle(0);
        Assert.True(lifted.IsPending);
        Assert.Equal(lifted.OriginalPoint.X, lifted.Transform.Position.X, 3);
        // The lift is half a world unit above the resting point, and the new layout must keep that
        // offset.
        Assert.Equal(lifted.OriginalPoint.Y + 0.5f, lifted.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_restart_keeps_the_bottles_the_player_watched_videos_for()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], []));
        PressAndWatch(play);
        Assert.Equal(4, play.Manager.Holders.Count);
        var before = play.Manager;

        play.Host.TapUi("RestartButton");
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { } m && m != before && m.Holders.Count > 0, 5), "the level did not restart");
        play.Step(0.5f);

        Assert.Equal(4, play.Manager.Holders.Count);
        Assert.Empty(play.Stack(3));
        Assert.True(play.IsShown("AddBottleButton"));
        // One use was spent before the restart, so this is the second. The button hiding
        // afterwards shows that the count of uses carries over, not only the bottles.
        PressAndWatch(play);
        Assert.Equal(5, play.Manager.Holders.Count);
        play.Step(2f);
        Assert.False(play.IsShown("AddBottleButton"));
    }

    [Fact]
    public void A_start_after_a_kill_keeps_the_bottles_paid_for_on_that_level()
    {
        var level = PlayHost.Board(3, [Red, Blue], [Blue, Red], []);
        MemorySettingsStore store;
        using (var play = PlayHost.Start(level))
        {
            PressAndWatch(play);
            Assert.Equal(4, play.Manager.Holders.Count);
            // Keeps the store beyond the first host's lifetime. The test makes no save call of its
            // own, so the purchase must already be in the store.
            store = (MemorySettingsStore)play.Prefs;
        }

        // Fills the new host's store before the scene starts, so the level manager finds the
        // earlier purchase when it builds the board.
        using var again = PlayHost.Start(level, store.CopyCommittedTo);

        Assert.Equal(4, again.Manager.Holders.Count);
    }

    [Fact]
    public void Another_level_starts_without_the_extra_bottles()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue, Red], []));
        PressAndWatch(play);
        var before = play.Manager;

        // The static level data must be set before the scene loads. The columns equal the first
        // board's and only the number differs, so the number decides whether extra bottles are
        // kept.
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, PlayHost.Board(4, [Red, Blue], [Blue, Red], []));
        play.World.Scenes.LoadScene(MainGameScene.Name);
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { } m && m != before && m.Holders.Count > 0, 5));

        Assert.Equal(3, play.Manager.Holders.Count);
    }
}
