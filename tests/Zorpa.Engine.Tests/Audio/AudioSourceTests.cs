/*
 * Checks how AudioSource components and the world's Audio start, scale and stop voices, using a
 * SilentAudioDevice whose counts and volumes can be read back. Create builds a host around the
 * device, and the tests move time by stepping that host, so clip lengths are checked without real
 * waiting. Tests keep their own reference to the device when they need to see what reached it,
 * beyond what a source reports of itself.
 */
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The length is set by the sample count: 0.5 s gives 22050 samples at 44100 a second.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "beep") =>
        new(name, new float[(int)(seconds * 44100)]);

    /// <summary>
    /// The scene callback fills the only scene in the list; without it nothing is built.
    /// </summary>
    private static HeadlessHost Create(SilentAudioDevice device, Action<World>? scene = null)
    {
        var list = new SceneList();
        list.Add(0, "Test", scene ?? (_ => { }));
        return new HeadlessHost(new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore(), Audio = device }).Start("Test");
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void A_world_one_shot_plays_for_its_clip_length_over_its_pitch(float pitch, float seconds)
    {
        using var host = Create(new SilentAudioDevice());

        var voice = host.World.Audio.PlayOneShot(Clip(0.5f), 0.8f, pitch);
        // At pitch 2 the 0.5 s clip lasts 0.25 s: 0.225 s is still inside, and 0.05 s more makes
        // 0.275 s, past the end. The margins avoid testing at the exact end.
        host.Step(seconds * 0.9f);
        Assert.True(host.World.Audio.IsPlaying(voice));
        host.Step(seconds * 0.2f);

        Assert.False(host.World.Audio.IsPlaying(voice));
        Assert.Equal(0, host.World.Audio.PlayingCount);
    }

    [Fact]
    public void A_source_one_shot_is_playing_then_stops_after_its_length_even_while_the_game_is_paused()
    {
        using var host = Create(new SilentAudioDevice());
        var source = host.World.CreateObject("bottle").AddComponent<AudioSource>();
        // Stops game time, so the voice can end only if audio follows the stepped time: 0.25 s is
        // within the 0.3 s clip, 0.35 s is beyond it.
        host.World.Time.TimeScale = 0;

        source.PlayOneShot(Clip(0.3f), 0.5f);
        Assert.True(source.IsPlaying);
        host.Step(0.25f);
        Assert.True(source.IsPlaying);
        host.Step(0.1f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_keeps_playing_until_stopped()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);
        var source = host.World.CreateObject("pour").AddComponent<AudioSource>();
        source.Clip = Clip(1f, "pour");
        source.Loop = true;

        source.Play();
        // Ten clip lengths in one step, so the voice must survive many wraps.
        host.Step(10f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayingCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void Play_again_restarts_the_main_clip_instead_of_layering_it()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);
        var source = host.World.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = Clip(1f);

        source.Play();
        host.Step(0.5f);
        source.Play();
        // 1.2 s have now passed since the first Play, whose voice would have ended at 1 s; the
        // restarted one runs until 1.5 s. One voice on the device rules out layering.
        host.Step(0.7f);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayingCount);
    }

    [Fact]
    public void Listener_volume_is_the_devices_master_volume_kept_within_0_and_1()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);

        host.World.Audio.ListenerVolume = 0.25f;
        Assert.Equal(0.25f, device.MasterVolume);
        host.World.Audio.ListenerVolume = 1.5f;
        Assert.Equal(1f, device.MasterVolume);
        host.World.Audio.ListenerVolume = -2f;
        Assert.Equal(0f, device.MasterVolume);
        // The getter gives back the clamped value, not the -2 that was set.
        Assert.Equal(0f, host.World.Audio.ListenerVolume);
    }

    [Fact]
    public void Volume_and_mute_reach_sounds_already_playing()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);
        var source = host.World.CreateObject("sfx").AddComponent<AudioSource>();
        source.Clip = Clip(2f);
        source.Volume = 0.5f;
        source.Play();
        // Must be read before the next start replaces it.
        var main = device.LastStarted;
        source.PlayOneShot(Clip(2f), 0.5f);
        var shot = device.LastStarted;
        Assert.Equal(0.5f, device.VolumeOf(main));
        // A one-shot's volume is its own scale times the source's: 0.5 * 0.5 here, then 0.8 * 0.5
        // = 0.4 once the source changes.
        Assert.Equal(0.25f, device.VolumeOf(shot));

        source.Volume = 0.8f;
        Assert.Equal(0.8f, device.VolumeOf(main));
        Assert.Equal(0.4f, device.VolumeOf(shot));
        source.Mute = true;
        Assert.Equal(0f, device.VolumeOf(main));
        Assert.Equal(0f, device.VolumeOf(shot));
        // Mute only brings the volume to 0; the source still counts as playing.
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_source_stops_everything_it_plays_when_it_leaves_the_frame(string how)
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);
        var go = host.World.CreateObject("pour");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip(1f));
        host.StepFrames();
        Assert.Equal(2, device.PlayingCount);

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": go.SetActive(false); break;
            default: host.World.Destroy(go); break;
        }
        // Gives the removal a frame to take effect, so the test does not demand silence at once
        // from the three ways.
        host.StepFrames();

        Assert.Equal(0, device.PlayingCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_scene_and_again_on_each_enable()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device, w =>
        {
            var source = w.CreateObject("ambience").AddComponent<AudioSource>();
            source.Clip = new AudioClip("ambience", new float[44100]);
            source.Loop = true;
            source.PlayOnAwake = true;
        });
        var source = host.World.FindObjectOfType<AudioSource>()!;
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        // No frame is stepped, so disabling must stop the voice at once, and enabling must start
        // it at once.
        Assert.False(source.IsPlaying);
        source.Enabled = true;

        Assert.True(source.IsPlaying);
        Assert.Equal(1, device.PlayingCount);
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_says_so()
    {
        var device = new SilentAudioDevice();
        using var host = Create(device);
        var go = host.World.CreateObject("hidden");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        // Deactivated before playing, so the calls must start no voice at all, not merely have one
        // stopped later.
        go.SetActive(false);

        source.Play();
        source.PlayOneShot(Clip(1f));

        Assert.Equal(0, device.PlayingCount);
        Assert.True(((MemoryLog)host.Log).Contains("hidden is not active"));
    }

    [Fact]
    public void Disposing_the_world_silences_every_voice_it_started()
    {
        var device = new SilentAudioDevice();
        // Not a using: Dispose is the step under test, and the device is read after it.
        var host = Create(device);
        var source = host.World.CreateObject("loop").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Loop = true;
        source.Play();
        host.World.Audio.PlayOneShot(Clip(5f));
        Assert.Equal(2, device.PlayingCount);

        host.Dispose();

        Assert.Equal(0, device.PlayingCount);
    }
}
