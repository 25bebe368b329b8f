/*
 * Stands in for a real audio device: it notes the name of each clip played and passes every call
 * on to a silent device, which keeps the voices and volume.
 */
using Zorpa.Engine;

namespace Zorpa.PipeFlow.Tests.Support;

/// <summary>An audio device that plays nothing and writes down the name of every sound started.</summary>
public sealed class SoundLog : IAudioDevice
{
    private readonly SilentAudioDevice _silent = new();

    public List<string> Names { get; } = [];

    /// <summary>
    /// Counts starts since the device was created, with case mattering; stopping a voice takes
    /// nothing away.
    /// </summary>
    public int Count(string name) => Names.Count(n => n == name);

    public float MasterVolume { get => _silent.MasterVolume; set => _silent.MasterVolume = value; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Noted on every call, whatever the volume, so a muted sound counts too.
        Names.Add(clip.Name);
        return _silent.Play(clip, volume, pitch, loop);
    }

    public void Stop(int voice) => _silent.Stop(voice);

    public bool IsPlaying(int voice) => _silent.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => _silent.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _silent.SetPitch(voice, pitch);

    public void Tick(float realSeconds) => _silent.Tick(realSeconds);
}
