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

    // Each voice's own volume and whether it is music (a looping clip), so a bus change reaches it.
    private readonly Dictionary<int, (float Volume, bool Music)> _levels = new(32);
    private float _effectsVolume = 1f;
    private float _musicVolume = 1f;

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

    /// <summary>The player's sound effects volume, 0..1: every voice that does not loop is multiplied by it.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Clamp01(value);
            Refresh();
        }
    }

    /// <summary>The player's music volume, 0..1: every looping voice is multiplied by it.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp01(value);
            Refresh();
        }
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
        _levels.Remove(voice);
    }

    /// <summary>Stops every voice this world started, sources' voices included.</summary>
    public void StopAll()
    {
        foreach (var v in _voices) Device.Stop(v);
        _voices.Clear();
        _levels.Clear();
    }

    /// <summary>Sets a voice's own volume; the device gets it times the voice's bus volume.</summary>
    public void SetVolume(int voice, float volume)
    {
        if (voice == 0) return;
        volume = Clamp01(volume);
        if (_levels.TryGetValue(voice, out var level))
        {
            _levels[voice] = (volume, level.Music);
            Device.SetVolume(voice, volume * Bus(level.Music));
        }
        else Device.SetVolume(voice, volume);
    }

    internal int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        var voice = Device.Play(clip, volume * Bus(loop), pitch, loop);
        _voices.Add(voice);
        _levels[voice] = (volume, loop);
        return voice;
    }

    private float Bus(bool music) => music ? _musicVolume : _effectsVolume;

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void Refresh()
    {
        foreach (var (voice, level) in _levels) Device.SetVolume(voice, level.Volume * Bus(level.Music));
    }

    internal void Tick(float realSeconds)
    {
        Device.Tick(realSeconds);
        var w = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (Device.IsPlaying(v)) _voices[w++] = v;
            else _levels.Remove(v);
        }
        _voices.RemoveRange(w, _voices.Count - w);
    }
}
