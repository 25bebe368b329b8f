namespace Zorpa.Engine;

/// <summary>
/// Plays clips for an object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. Volume and mute changes reach sounds already playing. Everything it plays stops
/// when the component is disabled or destroyed, or its object is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> _oneShots = new(8);
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness of this source's sounds, 0..1, before the listener volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Playback speed and pitch, 0.1..3; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 3f);
            if (!IsActiveAndEnabled) return;
            var device = World.Audio.Device;
            if (_voice != 0) device.SetPitch(_voice, _pitch);
            foreach (var (voice, _) in _oneShots) device.SetPitch(voice, _pitch);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; read when play starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip each time the component becomes enabled, the first wake-up included.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source while keeping its sounds running, so unmuting resumes them in time.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>True while the main clip or any one-shot of this source is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            if (GameObject == null || !IsActiveAndEnabled) return false;
            var audio = World.Audio;
            if (audio.IsPlaying(_voice)) return true;
            foreach (var (voice, _) in _oneShots)
                if (audio.IsPlaying(voice)) return true;
            return false;
        }
    }

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        var audio = World.Audio;
        audio.Stop(_voice);
        _voice = Clip == null ? 0 : audio.Start(Clip, EffectiveVolume, _pitch, Loop);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> times this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        var audio = World.Audio;
        DropFinishedOneShots(audio);
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add((audio.Start(clip, EffectiveVolume * scale, _pitch, loop: false), scale));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (GameObject == null) return;
        var audio = World.Audio;
        audio.Stop(_voice);
        _voice = 0;
        foreach (var (voice, _) in _oneShots) audio.Stop(voice);
        _oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    // A loop rather than RemoveAll with a lambda: the lambda would capture the audio system and allocate.
    private void DropFinishedOneShots(AudioSystem audio)
    {
        var w = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if (audio.IsPlaying(shot.Voice)) _oneShots[w++] = shot;
        }
        _oneShots.RemoveRange(w, _oneShots.Count - w);
    }

    private bool CanPlay()
    {
        if (GameObject != null && IsActiveAndEnabled) return true;
        GameObject?.World.Log.Warning($"Audio source on {GameObject?.Name ?? "no object"} is not active; nothing played");
        return false;
    }

    private void RefreshVolumes()
    {
        if (GameObject == null || !IsActiveAndEnabled) return;
        var audio = World.Audio;
        var volume = EffectiveVolume;
        if (_voice != 0) audio.SetVolume(_voice, volume);
        foreach (var (voice, scale) in _oneShots) audio.SetVolume(voice, volume * scale);
    }
}
