/*
 * Checks when decorations hold still: with the stored reduce motion setting on, and while the
 * window has no focus. The tests open the water sort level list, take a pulsing glow from it and
 * compare its scale across a short step of time.
 */
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Screens;

public class ReduceMotionTests
{
    [Fact]
    public void The_settings_switch_stores_reduce_motion_and_the_next_levels_glow_then_holds_still()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var pulse = OpenLevelList(run);
        Assert.True(Moves(run, pulse), "the next level's glow pulses while motion is not reduced");

        // The second hub runs on the first one's settings, which the switch then changes.
        using var again = HubHost.Create(run.Prefs).Start("MainMenu");
        again.Tap("SettingsGear");
        // The label carries the state, so this tap finds the switch only while it is off.
        again.Tap("Reduce motion: Off");
        Assert.Equal(1, again.Prefs.GetInt(CalmMotion.Key, 0));
        Assert.Contains(again.World.FindObjectsOfType<Text>(), t => t.Value == "Reduce motion: On");
        again.Tap("BACK");

        Assert.False(Moves(again, OpenLevelList(again)), "with reduced motion the glow rests");
    }

    [Fact]
    public void Decorations_rest_while_the_window_is_in_the_background()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var pulse = OpenLevelList(run);

        run.World.Screen.Focused = false;
        Assert.True(CalmMotion.IsCalm(run.World));
        Assert.False(Moves(run, pulse));

        run.World.Screen.Focused = true;
        // Losing focus brings calm just for as long as it lasts: with focus back, the same glow
        // moves again.
        Assert.False(CalmMotion.IsCalm(run.World));
        Assert.True(Moves(run, pulse));
    }

    /// <summary>
    /// Starts from the main menu and waits up to 10 seconds for a glow to exist, then returns the
    /// first one found.
    /// </summary>
    private static PulseScale OpenLevelList(HubHost run)
    {
        run.Tap("WaterSortCard");
        run.Step(0.6f);
        run.Tap("PLAY");
        run.Step(0.6f);
        run.Tap("CLASSIC");
        Assert.True(run.Host.StepUntil(() => run.World.FindObjectsOfType<PulseScale>().Count > 0, 10));
        return run.World.FindObjectsOfType<PulseScale>()[0];
    }

    /// <summary>
    /// Steps the run by 0.2 seconds, so asking also moves time on for the caller.
    /// </summary>
    private static bool Moves(HubHost run, Component decoration)
    {
        var before = decoration.Transform.LocalScale;
        run.Step(0.2f);
        return decoration.Transform.LocalScale != before;
    }
}
