/*
 * Drives the settings screen through a headless hub run with button taps, pointer presses and
 * keys, then checks stored preferences, on-screen texts and the active scene. Each test makes its
 * own run on a fresh in-memory store, so settings start at their defaults and nothing carries over
 * between tests.
 */
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Screens;

public sealed class SettingsScreenTests
{
    [Theory]
    [InlineData("Full screen", "FullScreen")]
    [InlineData("Reduce motion", "ReduceMotion")]
    [InlineData("Relax mode", "RelaxMode")]
    [InlineData("Quick play", "QuickPlay")]
    [InlineData("Colour marks", "ColorBlindMode")]
    [InlineData("Colour marks", "dotsColorBlind")]
    public void Each_switch_of_the_screen_stores_its_key_and_the_service_reads_it(string name, string key)
    {
        using var run = HubHost.Create().Start("MainMenu");
        run.Tap("SettingsGear");
        run.Step(0.1f);

        // The label carries the state, so this tap also proves the switch starts off: with no
        // button reading "Full screen: Off", FindButton throws. "Colour marks" has two rows
        // because that one switch writes two keys.
        run.Tap(name + ": Off");
        run.Step(0.1f);

        Assert.Equal(1, run.Prefs.GetInt(key, 0));
        Assert.Contains(run.World.FindObjectsOfType<Text>(), t => t.Value == name + ": On");
        run.Tap(name + ": On");
        // The fallback is the opposite of the expected value, so a missing key would fail:
        // switching off must store 0, not just drop the key.
        Assert.Equal(0, run.Prefs.GetInt(key, 1));
    }

    [Fact]
    public void The_volume_sliders_set_the_stored_volume_and_the_sound_at_once_and_show_a_change_made_elsewhere()
    {
        using var run = HubHost.Create().Start("MainMenu");
        run.Tap("SettingsGear");
        run.Step(0.1f);
        var slider = run.World.Find("MusicVolumeSlider")!.GetComponent<Slider>()!;
        var rect = slider.RectTransform;

        // A press a quarter along the track.
        var left = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(rect.LocalRect.X + rect.LocalRect.Width * 0.25f, rect.LocalRect.Y + rect.LocalRect.Height / 2), rect.LocalToScreen);
        run.Host.Tap(left);
        run.Step(0.1f);

        var stored = run.Prefs.GetInt(SettingsService.MusicVolumeKey, -1);
        // A quarter of a 0 to 100 track is near 25, and the range leaves five either way. The
        // store holds whole percents while the sound takes a fraction, so 25 becomes 0.25.
        Assert.InRange(stored, 20, 30);
        Assert.Equal(stored / 100f, run.World.Audio.MusicVolume, 3);
        Assert.Equal(100, run.Prefs.GetInt(SettingsService.EffectsVolumeKey, 100));

        // Changed through the service with no step afterwards, so the open slider and its label
        // must follow at once.
        SettingsService.Of(run.World).MusicVolume = 70;
        Assert.Equal(70, slider.Value);
        Assert.Contains(run.World.FindObjectsOfType<Text>(), t => t.Value == "70%");
    }

    [Fact]
    public void F10_opens_the_screen_over_a_game_and_Esc_closes_it_without_leaving_the_game()
    {
        using var run = HubHost.Create().Start(PipeFlow.MenuScene.Name);
        run.Step(0.5f);

        run.Host.Key(Key.F10);
        run.Step(0.1f);
        Assert.True(run.IsActive("SettingsCanvas"));
        Assert.True(run.IsActive("ProgressRow"));

        run.Host.Key(Key.Escape);
        // Half a second gives a scene change time to show, in case the first Esc also reached the
        // game.
        run.Step(0.5f);
        Assert.False(run.IsActive("SettingsCanvas"));
        Assert.Equal(PipeFlow.MenuScene.Name, run.ActiveScene);

        run.Host.Key(Key.Escape);
        Assert.True(run.StepUntilScene("MainMenu"), "with the screen closed, Esc goes back as before");
    }

    [Fact]
    public void The_screen_stays_reachable_after_scene_changes_and_BACK_returns_to_the_hub_as_it_was()
    {
        using var run = HubHost.Create().Start("MainMenu");
        run.Tap("SettingsGear");
        run.Tap("BACK");
        run.Step(0.1f);
        Assert.False(run.IsActive("SettingsCanvas"));
        Assert.Equal("MainMenu", run.ActiveScene);

        run.World.Scenes.LoadScene(PipeFlow.MenuScene.Name);
        Assert.True(run.StepUntilScene(PipeFlow.MenuScene.Name));
        run.Host.Key(Key.F10);
        run.Step(0.1f);
        Assert.True(run.IsActive("SettingsCanvas"));
    }
}
