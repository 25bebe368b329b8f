namespace Zorpa.Engine;

/// <summary>Where sound goes: the desktop host plays it, the headless host only keeps time.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice and returns its handle (never 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>The global listener volume, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame with the real frame time.</summary>
    void Tick(float realSeconds);
}
