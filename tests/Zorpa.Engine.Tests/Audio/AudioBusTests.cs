/*
 * Checks that the volume a device receives is the voice's own volume times that of its group,
 * music for looping sources and effects for one-shots. A recording device stands in for real
 * output, and the test reads back the last volume set for each voice after changing the group
 * volumes, the source's volume and starting another sound.
 */
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Audio;

public sealed class AudioBusTests
{
    [Fact]
    public void Looping_voices_follow_the_music_volume_and_one_shots_the_effects_volume_even_while_playing()
    {
        var device = new VolumeDevice();
        using var world = new World(new WorldOptions { Scenes = new SceneList(), Prefs = new MemorySettingsStore(), Audio = device, Log = new MemoryLog() });
        var clip = new AudioClip("tone", [0.1f, 0.2f, 0.3f, 0.4f], 1000);
        var go = world.CreateObject("Speaker");
        var music = go.AddComponent<AudioSource>();
        music.Clip = clip;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var effect = world.Audio.PlayOneShot(clip, 0.8f);

        world.Audio.MusicVolume = 0.5f;
        world.Audio.EffectsVolume = 0.25f;
        // The music was played first, so it is voice 0 in the list: 0.5 × 0.5 = 0.25. The one-shot
        // below gets 0.8 × 0.25 = 0.2.
        Assert.Equal(0.25f, device.Volumes[device.Voices[0]], 3);
        Assert.Equal(0.2f, device.Volumes[effect], 3);

        music.Volume = 1f;
        Assert.Equal(0.5f, device.Volumes[device.Voices[0]], 3);

        // A voice started after the change must begin at the scaled level, here 1 × 0.25, without
        // waiting for another volume change.
        var next = world.Audio.PlayOneShot(clip, 1f);
        Assert.Equal(0.25f, device.Volumes[next], 3);
    }

    /// <summary>
    /// Plays nothing and never ends a voice by itself: a voice counts as playing while it has an
    /// entry in Volumes, and Stop removes that entry. Voices keeps the ids in starting order, even
    /// of stopped voices.
    /// </summary>
    private sealed class VolumeDevice : IAudioDevice
    {
        private int _next = 1;
        public Dictionary<int, float> Volumes { get; } = [];
        public List<int> Voices { get; } = [];
        public float MasterVolume { get; set; } = 1f;

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            var id = _next++;
            Voices.Add(id);
            Volumes[id] = volume;
            return id;
        }

        public void Stop(int voice) => Volumes.Remove(voice);
        public bool IsPlaying(int voice) => Volumes.ContainsKey(voice);
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void SetPitch(int voice, float pitch) { }
        public void Tick(float realSeconds) { }
    }
}
