namespace Zorpa.Engine;

/// <summary>
/// The sound of a world, reached as <see cref="World.Audio"/>: the listener volume, one-shots not tied to a
/// source, and the world's <see cref="SoundLibrary"/>. Every voice the world starts goes through here, so
/// disposing the world silences them all.
/// </summary>
public sealed class AudioSystem
{
    // Room for many voices at once, so a busy moment does not grow the list mid-play.
    private readonly List<int> _voices = new(32);

    internal AudioSystem(IAudioDevice device) => Device = device;

    /// <summary>The device the sound goes to: the host's, or a silent one that keeps time.</summary>
    public IAudioDevice Device { get; }

    /// <summary>The synthesised sounds of this world, made on first use and kept.</summary>
    public SoundLibrary Library { get; } = new();

    /// <summary>The global volume every voice is multiplied by, 0..1; it is the device's master volume.</summary>
    public float ListenerVolume
    {
        get => Device.MasterVolume;
        set => Device.MasterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Voices started by this world that are still playing.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var v in _voices) if (Device.IsPlaying(v)) n++;
            return n;
        }
    }

    /// <summary>Plays a clip once at full pitch; returns its voice for <see cref="IsPlaying"/> and <see cref="Stop"/>.</summary>
    public int PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f) => Start(clip, volume, pitch, loop: false);

    /// <summary>Plays a sound of the <see cref="Library"/> once.</summary>
    public int PlayOneShot(string soundName, float volume = 1f, float pitch = 1f) =>
        PlayOneShot(Library.Get(soundName), volume, pitch);

    public bool IsPlaying(int voice) => voice != 0 && Device.IsPlaying(voice);

    public void Stop(int voice)
    {
        if (voice == 0) return;
        Device.Stop(voice);
        _voices.Remove(voice);
    }

    /// <summary>Stops every voice this world started, sources' voices included.</summary>
    public void StopAll()
    {
        foreach (var v in _voices) Device.Stop(v);
        _voices.Clear();
    }

    internal int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = Device.Play(clip, Math.Clamp(volume, 0f, 1f), pitch, loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Tick(float realSeconds)
    {
        Device.Tick(realSeconds);
        var w = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (Device.IsPlaying(v)) _voices[w++] = v;
        }
        _voices.RemoveRange(w, _voices.Count - w);
    }
}
