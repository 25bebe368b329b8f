/*
 * Pins down how a ShowHidable panel moves between its four show states, with and without an
 * animator. Tests build a hidden panel in an empty headless world, call Show or Hide or set the
 * state directly, then step the host's clock past the half-second clips. A shared journal records
 * the completion hooks and the caller's callback in one list, so their order can be asserted as
 * well as their number. The last tests put a button on the panel and follow taps made during the
 * show animation.
 */
using Zorpa.Common.Panels;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Panels;

public sealed class ShowHidableTests
{
    /// <summary>
    /// Makes the protected completion hooks visible by writing them to the journal, to which the
    /// tests also add their own "completed" entry.
    /// </summary>
    private sealed class Panel : ShowHidable
    {
        public List<string> Journal { get; } = [];

        protected override void OnShowCompleted() => Journal.Add("OnShowCompleted");
        protected override void OnHideCompleted() => Journal.Add("OnHideCompleted");
    }

    /// <summary>
    /// The object is switched off before the panel component is added, so the panel starts out
    /// hidden and a test can call Show straight away. Both animator variants last 0.5 seconds,
    /// which lets the same step times serve either one; animatorSwitchesOff has no effect unless
    /// withAnimator is true.
    /// </summary>
    private static Panel HiddenPanel(HeadlessHost host, bool withAnimator = false, bool animatorSwitchesOff = false)
    {
        var go = host.World.CreateObject("Panel");
        go.SetActive(false);
        var panel = go.AddComponent<Panel>();
        if (withAnimator)
        {
            panel.anim = animatorSwitchesOff
                ? PanelAnimations.AddShowHide(go, duration: 0.5f)
                : go.AddComponent<Animator>()
                    .AddState("Show", new AnimationClip { Duration = 0.5f })
                    .AddState("Hide", new AnimationClip { Duration = 0.5f });
        }
        return panel;
    }

    [Fact]
    public void Show_with_animate_but_no_animator_completes_in_the_same_frame_and_calls_completed_once()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);
        // The frame number is taken before Show so that the last assertion can prove that only the
        // three explicit steps advanced time, and that Show completed without any.
        var frame = host.World.Time.FrameCount;

        panel.Show(true, () => panel.Journal.Add("completed"));

        Assert.Equal(["OnShowCompleted", "completed"], panel.Journal);
        Assert.Equal(ShowState.Show, panel.CurrentShowState);
        Assert.True(panel.GameObject.ActiveSelf);
        // Further frames must not add to the journal, which would happen if a leftover wait called
        // the completion a second time.
        host.StepFrames(3);
        Assert.Equal(2, panel.Journal.Count);
        Assert.Equal(frame + 3, host.World.Time.FrameCount);
    }

    [Fact]
    public void An_animator_without_show_and_hide_states_shows_and_hides_at_once_instead_of_hanging()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);
        // The animator exists but knows only "Idle", so waiting for a "Show" or "Hide" state to
        // end would never finish. Both calls must complete with no frame stepped.
        panel.anim = panel.GameObject.AddComponent<Animator>().AddState("Idle", new AnimationClip { Duration = 0.5f });
        var hidden = 0;

        panel.Show(true, () => panel.Journal.Add("completed"));
        Assert.Equal(["OnShowCompleted", "completed"], panel.Journal);
        Assert.Equal(ShowState.Show, panel.CurrentShowState);
        panel.Hide(true, () => hidden++);

        Assert.Equal(1, hidden);
        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(host.Log().Contains("Panel Panel has no \"Show\" animation; it changes at once."));
    }

    [Fact]
    public void Showing_a_showing_panel_or_hiding_a_hidden_one_is_an_invalid_operation()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);

        // A new panel already counts as hidden, so hiding it throws before it was ever shown.
        // Whether animation is asked for makes no difference to the refusal, and Exit on a hidden
        // panel is refused too.
        Assert.Throws<InvalidOperationException>(() => panel.Hide(false, null));
        panel.Show(false, null);
        Assert.Throws<InvalidOperationException>(() => panel.Show(false, null));
        Assert.Throws<InvalidOperationException>(() => panel.Show(true, null));
        panel.Hide(false, null);
        Assert.Throws<InvalidOperationException>(() => panel.Exit());
    }

    [Fact]
    public void An_animated_show_waits_for_the_animator_then_calls_OnShowCompleted_then_completed()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host, withAnimator: true);

        panel.Show(true, () => panel.Journal.Add("completed"));
        Assert.Equal(ShowState.ShowAnimation, panel.CurrentShowState);
        Assert.Equal("Show", panel.anim!.CurrentStateName);
        // 0.45 seconds is just short of the 0.5 second clip, so nothing may have completed; the
        // next 0.1 brings the total to 0.55 and passes its end.
        host.Step(0.45f);
        Assert.Empty(panel.Journal);
        host.Step(0.1f);

        Assert.Equal(["OnShowCompleted", "completed"], panel.Journal);
        Assert.Equal(ShowState.Show, panel.CurrentShowState);
        // The show must leave no sequence component behind on the panel once it has completed.
        Assert.Null(panel.GetComponent<Zorpa.Common.Sequences.SimpleSequence>());
    }

    /// <summary>
    /// Runs with both animator variants of HiddenPanel, since the panel must stay active at 0.45
    /// seconds and report a single change to hidden whichever one plays the clip.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_animated_hide_keeps_the_panel_up_until_the_animator_ends_then_hides_it(bool animatorSwitchesOff)
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host, withAnimator: true, animatorSwitchesOff);
        var changes = new List<bool>();
        panel.Show(false, null);
        // Subscribing after the panel is shown keeps that first change out of the list, so only
        // the hide is counted.
        panel.ShowStateChanged += (_, showing) => changes.Add(showing);

        panel.Hide(true, () => panel.Journal.Add("completed"));
        host.Step(0.45f);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        Assert.True(panel.GameObject.ActiveSelf);
        // The one entry comes from the earlier Show; neither the hide hook nor the callback may
        // run while the clip plays.
        Assert.Equal(["OnShowCompleted"], panel.Journal);
        host.Step(0.1f);

        Assert.Equal(["OnShowCompleted", "OnHideCompleted", "completed"], panel.Journal);
        Assert.Equal(ShowState.Hide, panel.CurrentShowState);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal([false], changes);
    }

    /// <summary>
    /// Show and Hide are not symmetrical: a show without animation still calls OnShowCompleted, but
    /// a hide without animation skips its hook and calls only the callback. Code placed in
    /// OnHideCompleted therefore does not run on an immediate hide, even when the panel has an
    /// animator.
    /// </summary>
    [Fact]
    public void A_hide_without_animation_calls_completed_but_not_OnHideCompleted()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host, withAnimator: true);
        panel.Show(false, null);

        panel.Hide(false, () => panel.Journal.Add("completed"));

        Assert.Equal(["OnShowCompleted", "completed"], panel.Journal);
        Assert.False(panel.Showing);
    }

    [Fact]
    public void Depend_objects_follow_the_panel_s_enable_and_disable()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);
        var shade = host.World.CreateObject("Shade");
        var badge = host.World.CreateObject("Badge");
        // The shade starts switched off and the badge is left as created, so the test shows that
        // both end up following the panel whatever their state was before.
        shade.SetActive(false);
        panel.dependObjects = [shade, badge];

        panel.Show(false, null);
        Assert.True(shade.ActiveSelf);
        Assert.True(badge.ActiveSelf);

        panel.Hide(false, null);
        Assert.False(shade.ActiveSelf);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void ShowStateChanged_is_raised_only_when_the_active_flag_changes()
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);
        var changes = new List<(object? Sender, bool Showing)>();
        panel.ShowStateChanged += (sender, showing) => changes.Add((sender, showing));

        // Neither assignment alters a hidden panel: Showing is already false, and HideAnimation
        // does not activate the object. Show is then still accepted from the HideAnimation state.
        panel.Showing = false;
        panel.CurrentShowState = ShowState.HideAnimation;
        Assert.Empty(changes);
        panel.Show(false, null);
        // These three assignments leave an active panel active, so they raise nothing between the
        // one event of Show and the one of Hide.
        panel.Showing = true;
        panel.CurrentShowState = ShowState.Show;
        panel.CurrentShowState = ShowState.HideAnimation;
        panel.Hide(false, null);

        Assert.Equal([(panel, true), (panel, false)], changes);
    }

    /// <summary>
    /// HideAnimation keeps the panel as it was, so a hidden one stays hidden and a shown one stays
    /// up for its clip. The other three states decide by themselves: ShowAnimation and Show
    /// activate the panel, Hide deactivates it.
    /// </summary>
    [Theory]
    [InlineData(false, ShowState.ShowAnimation, true)]
    [InlineData(false, ShowState.Show, true)]
    [InlineData(false, ShowState.HideAnimation, false)]
    [InlineData(false, ShowState.Hide, false)]
    [InlineData(true, ShowState.ShowAnimation, true)]
    [InlineData(true, ShowState.HideAnimation, true)]
    [InlineData(true, ShowState.Hide, false)]
    public void Setting_the_state_shows_or_hides_the_panel_by_the_rules(bool showingBefore, ShowState state, bool showingAfter)
    {
        using var host = GameHost.Empty();
        var panel = HiddenPanel(host);
        // Showing is set directly rather than through Show, which would also move the state and
        // blur what the assignment below does.
        panel.Showing = showingBefore;

        panel.CurrentShowState = state;

        Assert.Equal(state, panel.CurrentShowState);
        Assert.Equal(showingAfter, panel.Showing);
        Assert.Equal(showingAfter, panel.GameObject.ActiveInHierarchy);
    }

    // A panel on a canvas whose middle is a button (a tap at the screen's centre lands on it).
    private static (Panel Panel, List<string> Clicks) PanelWithButton(HeadlessHost host)
    {
        var canvas = host.World.Ui.CreateCanvas("Canvas");
        var rt = host.World.Ui.CreateStretched("Panel", canvas.Transform);
        var panel = rt.GameObject.AddComponent<Panel>();
        panel.anim = rt.GameObject.AddComponent<Animator>()
            .AddState("Show", new AnimationClip { Duration = 0.5f })
            .AddState("Hide", new AnimationClip { Duration = 0.5f });
        var ok = host.World.Ui.CreateStretched("Ok", rt.Transform, 100, 300, 100, 300);
        ok.GameObject.AddComponent<Image>().RaycastTarget = true;
        var clicks = new List<string>();
        // The entry holds the panel's state at the moment of the click, so a test can tell a tap
        // acted on during the animation from one held back until the panel stands.
        ok.GameObject.AddComponent<Button>().OnClick += () => clicks.Add("ok at " + panel.CurrentShowState);
        rt.GameObject.SetActive(false);
        return (panel, clicks);
    }

    /// <summary>
    /// Taps during the show animation are held back and merged: one or three of them give a single
    /// click, delivered in the Show state. The steps of 0.1 and 0.6 seconds carry the clock past
    /// the 0.5 second clip, and a tap after that acts at once.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Taps_on_a_button_while_the_panel_animates_in_are_acted_on_once_when_it_stands(int taps)
    {
        using var host = GameHost.Empty();
        var (panel, clicks) = PanelWithButton(host);
        var centre = new System.Numerics.Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f);

        panel.Show(true);
        host.Step(0.1f);
        for (var i = 0; i < taps; i++) host.Tap(centre);
        Assert.Empty(clicks);
        host.Step(0.6f);

        Assert.Equal(["ok at Show"], clicks);
        host.Tap(centre);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// A held tap belongs to the showing in which it was made. The panel is shown again at the end
    /// because a tap that outlived the hide would only then reach the button.
    /// </summary>
    [Fact]
    public void A_tap_kept_while_the_panel_animates_in_is_dropped_when_it_hides_first()
    {
        using var host = GameHost.Empty();
        var (panel, clicks) = PanelWithButton(host);
        var centre = new System.Numerics.Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f);

        panel.Show(true);
        host.Step(0.1f);
        host.Tap(centre);
        // Hiding is allowed while the show animation still runs, and without animation it cuts the
        // show short before the held tap is delivered.
        panel.Hide(false);
        host.Step(1f);
        panel.Show(false);
        host.Step(0.2f);

        Assert.Empty(clicks);
    }
}
