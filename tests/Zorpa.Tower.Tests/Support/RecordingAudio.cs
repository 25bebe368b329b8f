/*
 * Notes the clip name, volume and pitch of each Play call before handing it to a silent inner
 * device, which supplies the voice number. The other calls go straight to that device, so voices
 * behave as they do there.
 */
using Zorpa.Engine;

namespace Zorpa.Tower.Tests;

/// <summary>A silent device that remembers every sound started on it, with its pitch.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    private readonly SilentAudioDevice _inner = new();

    /// <summary>
    /// Entries keep the values given at the start; later SetVolume and SetPitch calls do not change
    /// them.
    /// </summary>
    public List<(string Clip, float Volume, float Pitch)> Started { get; } = [];

    public float MasterVolume
    {
        get => _inner.MasterVolume;
        set => _inner.MasterVolume = value;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Started.Add((clip.Name, volume, pitch));
        return _inner.Play(clip, volume, pitch, loop);
    }

    public void Stop(int voice) => _inner.Stop(voice);
    public bool IsPlaying(int voice) => _inner.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);
    public void Tick(float realSeconds) => _inner.Tick(realSeconds);

    public int Count(string clip) => Started.Count(s => s.Clip == clip);
}
