using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>The demo's synthesised sounds.</summary>
internal static class DemoSounds
{
    /// <summary>A short bell-like chime: two sine partials with a quick attack and an exponential fade.</summary>
    public static AudioClip Chime()
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * 0.35f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Min(1, t / 0.004f) * MathF.Exp(-t * 11);
            samples[i] = envelope * (0.55f * MathF.Sin(2 * MathF.PI * 880 * t) + 0.25f * MathF.Sin(2 * MathF.PI * 1320 * t));
        }
        return new AudioClip("demo-chime", samples, rate);
    }
}
