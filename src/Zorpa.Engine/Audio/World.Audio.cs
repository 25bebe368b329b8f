namespace Zorpa.Engine;

/// <summary>The world's audio: sources and one-shots on the host's device, or on a silent one that keeps time.</summary>
public sealed partial class World
{
    /// <summary>Listener volume, world one-shots and the sound library.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    partial void InitAudio()
    {
        AudioDevice ??= new SilentAudioDevice();
        Audio = new AudioSystem(AudioDevice);
    }

    // Audio runs on real time: a paused game still plays its menu sounds to the end.
    partial void TickAudio() => Audio.Tick(Time.UnscaledDeltaTime);

    partial void DisposeAudio() => Audio.StopAll();
}
