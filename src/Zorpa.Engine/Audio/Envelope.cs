namespace Zorpa.Engine;

/// <summary>
/// An attack-decay-sustain-release loudness shape, in seconds (sustain is a level, 0..1). The attack rises from 0,
/// the decay falls to the sustain level, and the release fades to exactly 0 at the end of the sound, so a tone
/// never starts or stops with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: near-instant attack, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.005f);

    /// <summary>A held sound that fades in and out over the given seconds.</summary>
    public static Envelope Pad(float fadeIn, float fadeOut) => new(fadeIn, 0f, 1f, fadeOut);

    /// <summary>The loudness, 0..1, at <paramref name="time"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float LevelAt(float time, float length)
    {
        if (time < 0f || time >= length) return 0f;
        float level;
        if (time < Attack) level = time / Attack;
        else if (time < Attack + Decay)
        {
            // A squared fall: fast at first, then easing into the sustain level, as struck things sound.
            var rest = 1f - (time - Attack) / Decay;
            level = Sustain + (1f - Sustain) * rest * rest;
        }
        else level = Sustain;
        var releaseStart = length - Release;
        if (Release > 0f && time > releaseStart) level *= (length - time) / Release;
        return level;
    }
}
