namespace Zorpa.Engine;

/// <summary>The oscillator shapes <see cref="ClipSynth"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A band-limited square: bright and hollow without the fizz of a naive one.</summary>
    Square,

    /// <summary>A band-limited sawtooth.</summary>
    Saw,

    /// <summary>White noise from a seeded generator, the same for the same seed; frequency is ignored.</summary>
    Noise,
}
