namespace Zorpa.Engine;

/// <summary>
/// A device that plays nothing but keeps time like a real one: a voice lasts its clip's length divided by its
/// pitch in real seconds, and a looping voice lasts until stopped. Headless worlds and tests use it.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    // A value, so starting a voice allocates nothing once the list has grown.
    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public bool Loop;
        public float Volume;
        public float Pitch;
        public double Position;
    }

    // Room for many voices at once, so a busy moment does not grow the list mid-play.
    private readonly List<Voice> _voices = new(32);
    private int _lastId;
    private float _masterVolume = 1f;

    /// <summary>The handle of the voice started last, 0 before any; lets checks find a voice they did not start.</summary>
    public int LastStarted => _lastId;

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => _voices.Count;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = ++_lastId;
        _voices.Add(new Voice { Id = id, Clip = clip, Loop = loop, Volume = volume, Pitch = pitch });
        return id;
    }

    public void Stop(int voice)
    {
        var i = IndexOf(voice);
        if (i >= 0) _voices.RemoveAt(i);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetVolume(int voice, float volume)
    {
        var i = IndexOf(voice);
        if (i < 0) return;
        var v = _voices[i];
        v.Volume = volume;
        _voices[i] = v;
    }

    public void SetPitch(int voice, float pitch)
    {
        var i = IndexOf(voice);
        if (i < 0) return;
        var v = _voices[i];
        v.Pitch = pitch;
        _voices[i] = v;
    }

    /// <summary>The volume a playing voice was given, or null when it is not playing.</summary>
    public float? VolumeOf(int voice)
    {
        var i = IndexOf(voice);
        return i >= 0 ? _voices[i].Volume : null;
    }

    /// <summary>The clip of a playing voice, or null when it is not playing.</summary>
    public AudioClip? ClipOf(int voice)
    {
        var i = IndexOf(voice);
        return i >= 0 ? _voices[i].Clip : null;
    }

    public void Tick(float realSeconds)
    {
        var w = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            v.Position += realSeconds * Math.Max(v.Pitch, 0f);
            if (v.Loop || v.Position < v.Clip.Length) _voices[w++] = v;
        }
        _voices.RemoveRange(w, _voices.Count - w);
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < _voices.Count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }
}
