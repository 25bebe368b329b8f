using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Plays the engine's clips through raylib: one sound per clip, one alias per voice so a clip can
/// sound several times at once. Looping voices are started again when they finish.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private float _masterVolume = 1f;
    private long _soundBytes;
    private int _nextVoice = 1;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound output, or returns null (and logs why) when the machine has none.</summary>
    public static RaylibAudioDevice? TryOpen(ILog log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Info("No sound output could be opened; sounds are timed but silent.");
        return null;
    }

    /// <summary>Clips loaded as sounds.</summary>
    public int Sounds => _sounds.Count;

    /// <summary>About how many bytes their buffers hold.</summary>
    public long SoundBytes => _soundBytes;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(_masterVolume);
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = _nextVoice++;
        if (_nextVoice == int.MaxValue) _nextVoice = 1;
        // An empty clip has nothing to play; its voice is simply never playing.
        if (clip.Samples.Length == 0) return id;
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Max(pitch, 0.01f));
        Raylib.PlaySound(alias);
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, Math.Max(pitch, 0.01f));
    }

    public void Tick(float realSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Sound);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Id, out var sound)) return sound;
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++) data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        // The device's buffer holds the samples converted to its own format (32-bit float, stereo at most).
        _soundBytes += (long)samples.Length * sizeof(float) * 2;
        Raylib.UnloadWave(wave);
        _sounds[clip.Id] = sound;
        return sound;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
