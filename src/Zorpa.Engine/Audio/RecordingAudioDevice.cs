namespace Zorpa.Engine;

/// <summary>A sound started on a <see cref="RecordingAudioDevice"/>.</summary>
public readonly record struct StartedSound(string Clip, float Volume, float Pitch, bool Loop);

/// <summary>
/// A silent device that also remembers every sound started on it, for tests that check what played and how.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _inner = new();

    /// <summary>Every sound started, in order.</summary>
    public List<StartedSound> Started { get; } = [];

    public float MasterVolume
    {
        get => _inner.MasterVolume;
        set => _inner.MasterVolume = value;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Started.Add(new StartedSound(clip.Name, volume, pitch, loop));
        return _inner.Play(clip, volume, pitch, loop);
    }

    public void Stop(int voice) => _inner.Stop(voice);

    public bool IsPlaying(int voice) => _inner.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);

    public void Tick(float realSeconds) => _inner.Tick(realSeconds);

    /// <summary>How many times a sound of this name was started.</summary>
    public int Count(string clip) => Started.Count(s => s.Clip == clip);
}
