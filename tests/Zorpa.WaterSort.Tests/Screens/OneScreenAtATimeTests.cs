/*
 * Checks that screens opened over one another are really hidden, by active state and by the
 * transparency of their canvas groups. The first test plays a real board to its win, taps continue
 * and watches every frame until the old scene's card is destroyed. The second opens the reward
 * panel from the multiplier in FlowScenes and looks at what lies beneath it.
 */
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Play;
using Zorpa.WaterSort.Tests.Screens.Support;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>One screen shows at a time, whole: a screen opened over another hides it, and a loader hides them all.</summary>
public sealed class OneScreenAtATimeTests
{
    /// <summary>True when any part of the object could be seen: it is active and no group above it is clear.</summary>
    private static bool Seen(GameObject? go)
    {
        if (go is not { ActiveInHierarchy: true }) return false;
        // The walk starts at the object itself and goes up to the root, since one clear group
        // anywhere above hides all that is under it.
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) return false;
        return true;
    }

    [Fact]
    public void After_continue_the_level_complete_card_never_shows_again_until_the_next_level_plays()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red], [Red, Red], [Blue, Blue, Blue, Blue], []));
        play.Pour(0, 1);
        play.Settle();
        PanelButtons.Tap(play.Host, "ContinueButton");
        // Card and loader are looked up once and kept, because a search after the scene change
        // could find the next level's objects instead.
        var card = play.World.Find("LevelCompletePanel")!;
        var loading = play.World.Find("Loading")!;
        play.Step(0.5f);

        var frames = 0;
        // Ends when the card is destroyed with its scene. The 900-frame limit keeps a stuck load
        // from looping forever, and the check for level 4 below then reports it.
        while (!card.IsDestroyed && frames++ < 900)
        {
            Assert.False(Seen(card), $"the level complete card shows again {frames} frames after continue");
            Assert.True(loading.ActiveInHierarchy, $"the loader let go {frames} frames after continue, before the next level");
            play.Host.StepFrames();
        }
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { Level.no: 4 }, 5), "level 4 did not load");
    }

    [Fact]
    public void The_reward_panel_hides_the_multiplier_it_opened_over()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.TapOnPanel("MultiplierButton");
        scenes.Host.Step(0.5f);
        scenes.Host.TapUi("ClaimButton");
        scenes.Host.StepFrames(3);
        Assert.True(scenes.Screens.RewardedPanel.ActiveSelf);

        Assert.False(Seen(scenes.Host.World.Find("CloseMultiplier")), "the multiplier's close button shows beside the reward card");
        Assert.False(Seen(scenes.Screens.Multiplier), "the multiplier card shows under the reward card");
    }
}
