/*
 * Runs the Animator in a headless host and checks how clip time advances, how triggers and exits
 * change the state, and how the pose reaches a panel's scale, offset and alpha. AnimatorScene
 * builds a panel with three states; the tests on it play a state, step the host clock where time
 * matters, and read the result. The last test builds its own scene for the show and hide states of
 * PanelAnimations. Every test disposes its host.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class AnimatorTests
{
    private static HeadlessHost AnimatorScene(out Animator animator, out GameObject panel, Action<Animator>? setup = null)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out afterwards. This relies on Start running the callback before it returns;
        // otherwise the callers would get null.
        Animator a = null!;
        GameObject p = null!;
        var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            p = UiScene.Centered(world, root, "Panel", new Vector2(600, 800)).GameObject;
            p.AddComponent<Image>();
            a = p.AddComponent<Animator>();
            // Idle has no tracks, so it gives the panel no pose of its own. Grow returns to Idle
            // when its clip ends, and Slide has no transition out, which the waiting trigger test
            // relies on.
            a.AddState("Idle", new AnimationClip { Duration = 1f, Loop = true })
                .AddState("Grow", new AnimationClip { Duration = 1f, Scale = new FloatTrack(1f, 2f) })
                .AddState("Slide", new AnimationClip { Duration = 0.5f, Offset = new Vector2Track(Vector2.Zero, new Vector2(100, 0)) })
                .AddTransition("Idle", "go", "Grow")
                .AddExitTransition("Grow", "Idle");
            setup?.Invoke(a);
        });
        animator = a;
        panel = p;
        return host;
    }

    /// <summary>
    /// Grow lasts one second, so the expected time is speed times seconds: 2 x 0.4 gives 0.8 and a
    /// scale of 1.8. The cases stay below 1, because at the clip's end the exit would switch to
    /// Idle.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(2f, 0.25f, 0.5f)]
    [InlineData(2f, 0.4f, 0.8f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void Normalised_time_follows_the_frame_clock_times_speed(float speed, float seconds, float expectedTime)
    {
        using var host = AnimatorScene(out var animator, out var panel);
        animator.Speed = speed;
        animator.Play("Grow");

        host.Step(seconds);

        UiScene.Near(expectedTime, animator.NormalizedTime, 1e-3f);
        UiScene.Near(1f + expectedTime, panel.Transform.LocalScale.X, 1e-3f);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_looping_state_counts_passes_in_its_normalised_time()
    {
        using var host = AnimatorScene(out var animator, out _);
        animator.Play("Idle");

        host.Step(1.5f);

        // The count is not wrapped: 1.5 s of a 1 s loop reads 1.5, not 0.5.
        UiScene.Near(1.5f, animator.NormalizedTime, 1e-3f);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_trigger_moves_along_its_transition_and_the_clip_end_moves_along_the_exit()
    {
        using var host = AnimatorScene(out var animator, out var panel);
        animator.Play("Idle");

        animator.SetTrigger("go");
        host.StepFrames();
        Assert.Equal("Grow", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("go"));

        // 1.1 s outlasts the 1 s clip, so the exit fires. Idle has no scale track, so the panel
        // keeps Grow's end scale of 2.
        host.Step(1.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(2f, panel.Transform.LocalScale.X);
    }

    [Fact]
    public void A_trigger_without_a_transition_from_the_current_state_waits_until_reset()
    {
        using var host = AnimatorScene(out var animator, out _);
        animator.Play("Slide");

        animator.SetTrigger("go");
        host.StepFrames(3);
        Assert.Equal("Slide", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("go"));

        // The trigger must be cleared before Idle plays, since Idle has a transition on "go" and a
        // waiting trigger would carry it on to Grow.
        animator.ResetTrigger("go");
        animator.Play("Idle");
        host.StepFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// 0.25 s of Slide's 0.5 s clip is a normalised 0.5, which is 50 of its 100 units. In Normal
    /// mode a time scale of 0 holds both at zero.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Unscaled_time_keeps_playing_while_the_game_is_paused(AnimatorUpdateMode mode, float expected)
    {
        using var host = AnimatorScene(out var animator, out var panel);
        animator.UpdateMode = mode;
        host.World.Time.TimeScale = 0;
        animator.Play("Slide");

        host.Step(0.25f);

        UiScene.Near(expected, animator.NormalizedTime, 1e-3f);
        UiScene.Near(expected * 100f, panel.GetComponent<RectTransform>()!.AnimatedOffset.X, 0.1f);
    }

    [Fact]
    public void Playing_poses_the_start_at_once_and_unknown_states_are_refused()
    {
        using var host = AnimatorScene(out var animator, out var panel);

        animator.Play("Slide", 0.5f);
        UiScene.Near(50f, panel.GetComponent<RectTransform>()!.AnimatedOffset.X);

        animator.Play("Missing");
        Assert.Equal("Slide", animator.CurrentStateName);
        Assert.False(animator.HasState("Missing"));
        Assert.True(((MemoryLog)host.Log).Contains("Missing"));
    }

    [Fact]
    public void A_panel_pops_in_with_an_overshoot_and_hides_itself_after_popping_out()
    {
        GameObject panel = null!;
        Animator animator = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            panel = UiScene.Centered(world, root, "Settings", new Vector2(800, 1000)).GameObject;
            panel.AddComponent<Image>();
            animator = PanelAnimations.AddShowHide(panel);
            panel.SetActive(false);
        });

        // Activating the panel enters Show and applies its first pose at once, so scale 0.8 and
        // alpha 0 are readable before a frame is stepped.
        panel.SetActive(true);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(("Show", 0.8f, 0f), (animator.CurrentStateName, panel.Transform.LocalScale.X, group.Alpha));
        var biggest = 0f;
        // The peak is sampled frame by frame, because the overshoot is over once the scale has
        // settled at 1.
        for (var i = 0; i < 20; i++)
        {
            host.StepFrames();
            biggest = MathF.Max(biggest, panel.Transform.LocalScale.X);
        }
        Assert.Equal((1f, 1f), (panel.Transform.LocalScale.X, group.Alpha));
        Assert.True(biggest > 1.01f, $"largest scale {biggest}");

        animator.SetTrigger(PanelAnimations.Hide);
        host.Step(0.3f);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        UiScene.Near(0.8f, panel.Transform.LocalScale.X);
    }
}
