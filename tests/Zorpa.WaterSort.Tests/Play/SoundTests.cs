/*
 * Covers the two separate ways to silence the game and the sounds a pour starts. The on-screen
 * button flips a stored switch that decides whether clips start at all, while OnOffButton only
 * changes the listener's volume. The recording audio device lists each started clip, so silence is
 * checked as a count of zero.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class SoundTests
{
    [Fact]
    public void The_sound_button_flips_the_stored_switch_and_its_picture_and_back()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []));
        var icon = play.World.Find("SoundButton")!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var changes = new List<bool>();
        AudioManager.SoundStateChanged += changes.Add;
        Assert.Same(PlayIcons.Speaker, icon.Sprite);

        play.Host.TapUi("SoundButton");
        Assert.False(AudioManager.IsSoundEnable);
        // The fallback is the opposite of the expected value, here and below, so a key that was
        // never written fails the test.
        Assert.Equal(0, play.Prefs.GetInt(AudioManager.SoundKey, 1));
        Assert.Same(PlayIcons.SpeakerOff, icon.Sprite);

        play.Host.TapUi("SoundButton");
        Assert.True(AudioManager.IsSoundEnable);
        Assert.Equal(1, play.Prefs.GetInt(AudioManager.SoundKey, 0));
        Assert.Same(PlayIcons.Speaker, icon.Sprite);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void With_sound_off_lifting_and_pouring_are_silent()
    {
        // The switch is stored before the scene starts, so this also shows that it is read at
        // start-up.
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []), prefs => prefs.SetInt(AudioManager.SoundKey, 0));
        play.Pour(0, 1);
        play.Settle();

        Assert.Equal([(Blue, 2f)], play.Stack(1));
        Assert.Equal(0, play.Audio.Count("pop"));
        Assert.Equal(0, play.Audio.Count("pour"));
    }

    [Fact]
    public void The_mute_switch_toggles_the_listener_volume()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue], [Blue], []));
        var button = play.World.FindObjectOfType<SoundButton>()!;

        button.OnOffButton();
        Assert.Equal(0f, play.World.Audio.ListenerVolume);
        // The last log line tells the two directions apart: A when muting, B when restoring.
        Assert.Equal("A", play.Log.Lines[^1]);
        button.OnOffButton();
        Assert.Equal(1f, play.World.Audio.ListenerVolume);
        Assert.Equal("B", play.Log.Lines[^1]);
    }

    [Fact]
    public void The_pour_sound_is_as_loud_as_the_amount_that_flows()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Blue, Red, Red, Red], [], [Blue, Blue, Blue]));
        play.Pour(0, 1);
        play.Settle();

        var pour = play.Audio.Started.Single(s => s.Clip == "pour");
        Assert.True(pour.Loop);
        // Three red units flow, so the volume is 3 / 5 = 0.6.
        Assert.Equal(3f / 5f, pour.Volume, 3);
    }
}
