using System.Collections.ObjectModel;
using static Zorpa.Engine.ClipSynth;

namespace Zorpa.Engine;

/// <summary>
/// How each sound of the <see cref="SoundLibrary"/> is made. Sounds are short and soft-edged, normalised to a
/// peak of at most 0.8 so that a few of them together stay clear of clipping.
/// </summary>
internal static class SoundRecipes
{
    public static ReadOnlyCollection<string> Names { get; } = Array.AsReadOnly(
        ["pop", "drop", "pour", "cap", "wrong", "win", "click", "coin", "whoosh", "unlock", "tick", "chime",
         "d0", "d1", "d2", "d3", "d4", "d5"]);

    /// <summary>The samples of a named sound, or null for a name the library does not have.</summary>
    public static float[]? Make(string name) => name switch
    {
        "pop" => Pop(),
        "drop" => Drop(),
        "pour" => Pour(),
        "cap" => Cap(),
        "wrong" => Wrong(),
        "win" => Win(),
        "click" => Click(),
        "coin" => Coin(),
        "whoosh" => Whoosh(),
        "unlock" => Unlock(),
        "tick" => Tick(),
        "d0" or "d1" or "d2" or "d3" or "d4" or "d5" => DotBlip(name[1] - '0'),
        "chime" => Chime(),
        _ => null,
    };

    /// <summary>A bottle lifted: a round upward "bloop" with a tiny airy click on top.</summary>
    private static float[] Pop()
    {
        var body = Sweep(Waveform.Sine, 0.11f, 260f, 760f, new Envelope(0.003f, 0.1f, 0f, 0.008f));
        var air = HighPass(Noise(0.012f, Envelope.Pluck(0.01f), 0.25f, seed: 11), 2500f);
        return Finish(Mix(body, air), 0.8f);
    }

    /// <summary>A bottle put back: a falling note over a soft low knock.</summary>
    private static float[] Drop()
    {
        var body = Sweep(Waveform.Sine, 0.14f, 640f, 230f, new Envelope(0.003f, 0.13f, 0f, 0.008f));
        var knock = Sweep(Waveform.Sine, 0.1f, 120f, 80f, Envelope.Pluck(0.09f), 0.55f);
        var tap = LowPass(Noise(0.015f, Envelope.Pluck(0.013f), 0.2f, seed: 12), 3000f);
        return Finish(Mix(Mix(body, knock), tap), 0.8f);
    }

    /// <summary>
    /// Liquid pouring, one second that loops without a seam: a low wash of filtered noise that swells three
    /// times per loop, with small rising bubbles scattered over it (wrapping round the loop's end).
    /// </summary>
    private static float[] Pour()
    {
        const float loop = 1f;
        var raw = Noise(loop + 0.12f, Envelope.Pad(0f, 0f), 1f, seed: 21);
        var bed = SeamlessLoop(HighPass(LowPass(LowPass(raw, 900f), 1400f), 160f), loop, 0.1f);
        var n = bed.Length;
        // Whole swells per loop keep the seam invisible; starting in a trough keeps the first sample quiet.
        for (var i = 0; i < n; i++) bed[i] *= 0.8f - 0.2f * MathF.Cos(2f * MathF.PI * 3f * i / n);
        bed = Normalize(bed, 0.35f);
        var pick = new Pick(7);
        for (var b = 0; b < 28; b++)
        {
            var life = pick.Range(0.025f, 0.06f);
            var hz = pick.Range(420f, 1150f);
            var bubble = Sweep(Waveform.Sine, life, hz, hz * pick.Range(1.4f, 1.9f), new Envelope(0.002f, life, 0f, 0.004f));
            bed = MixLooped(bed, bubble, pick.Range(0f, loop), pick.Range(0.2f, 0.45f));
        }
        return Normalize(bed, 0.7f);
    }

    /// <summary>A cap snapped on: a bright, very short click with a little ring.</summary>
    private static float[] Cap()
    {
        var snap = LowPass(HighPass(Noise(0.014f, Envelope.Pluck(0.012f), 1f, seed: 31), 1500f), 7000f);
        var ring = Tone(Waveform.Sine, 0.05f, 2100f, Envelope.Pluck(0.048f), 0.35f);
        var shimmer = Tone(Waveform.Sine, 0.03f, 3250f, Envelope.Pluck(0.028f), 0.15f);
        var knock = Sweep(Waveform.Sine, 0.035f, 420f, 300f, Envelope.Pluck(0.033f), 0.3f);
        return Finish(Mix(Mix(Mix(snap, ring), shimmer), knock), 0.75f);
    }

    /// <summary>A wrong move: two soft, low, slightly falling buzzes.</summary>
    private static float[] Wrong()
    {
        var shape = new Envelope(0.012f, 0.05f, 0.7f, 0.05f);
        var buzz = LowPass(LowPass(Sweep(Waveform.Square, 0.15f, 150f, 128f, shape), 800f), 800f);
        var pulse = Mix(buzz, Sweep(Waveform.Sine, 0.15f, 75f, 64f, shape, 0.35f));
        return Finish(Mix(pulse, pulse, 0.2f), 0.45f);
    }

    /// <summary>A level won: a rising arpeggio of bell-like notes, C E G C.</summary>
    private static float[] Win()
    {
        float[] hz = [523.25f, 659.25f, 783.99f, 1046.5f];
        var s = Silence(0.01f);
        for (var i = 0; i < hz.Length; i++)
            s = Mix(s, Bell(hz[i], i == hz.Length - 1 ? 0.75f : 0.55f), i * 0.09f);
        return Finish(s, 0.8f);
    }

    /// <summary>A UI press: a tiny wooden tick.</summary>
    private static float[] Click()
    {
        var body = Sweep(Waveform.Triangle, 0.03f, 1500f, 1000f, Envelope.Pluck(0.028f), 0.7f);
        var edge = HighPass(Noise(0.005f, Envelope.Pluck(0.004f), 0.4f, seed: 41), 3000f);
        return Finish(Mix(body, edge), 0.6f);
    }

    /// <summary>A coin: a quick two-note rise (B5 to E6) with a sparkle above it.</summary>
    private static float[] Coin()
    {
        var first = Soften(Tone(Waveform.Square, 0.075f, 987.77f, new Envelope(0.002f, 0.07f, 0.6f, 0.008f), 0.5f));
        var second = Soften(Tone(Waveform.Square, 0.33f, 1318.5f, new Envelope(0.002f, 0.3f, 0f, 0.02f), 0.5f));
        var sparkle = Tone(Waveform.Sine, 0.25f, 2637f, Envelope.Pluck(0.24f), 0.16f);
        var glint = Tone(Waveform.Sine, 0.12f, 3951f, Envelope.Pluck(0.11f), 0.09f);
        var s = Mix(first, second, 0.07f);
        s = Mix(Mix(s, sparkle, 0.07f), glint, 0.09f);
        return Finish(s, 0.7f);
    }

    /// <summary>
    /// A bell-like ping on C6 with two soft inharmonic partials, long enough to ring under the next action;
    /// played at rising pitch it makes a scale.
    /// </summary>
    private static float[] Chime()
    {
        var root = Tone(Waveform.Sine, 0.6f, 1046.5f, new Envelope(0.002f, 0.58f, 0f, 0.02f), 0.8f);
        var second = Tone(Waveform.Sine, 0.4f, 2637f, Envelope.Pluck(0.38f), 0.22f);
        var third = Tone(Waveform.Sine, 0.25f, 4186f, Envelope.Pluck(0.24f), 0.1f);
        return Finish(Mix(Mix(root, second), third), 0.7f);
    }

    /// <summary>Something flying past: noise through a band that sweeps up as it swells and fades.</summary>
    private static float[] Whoosh()
    {
        var noise = Noise(0.45f, new Envelope(0.2f, 0.245f, 0f, 0.005f), 1f, seed: 51);
        var swept = LowPass(BandPass(noise, 250f, 2200f, 1.6f), 6000f);
        return Finish(swept, 0.7f);
    }

    /// <summary>Something unlocked: two mechanical clicks, then a rising two-note chime.</summary>
    private static float[] Unlock()
    {
        var click = LowPass(HighPass(Noise(0.012f, Envelope.Pluck(0.01f), 1f, seed: 61), 1200f), 6000f);
        var clack = LowPass(HighPass(Noise(0.014f, Envelope.Pluck(0.012f), 0.8f, seed: 62), 800f), 4000f);
        var s = Mix(click, clack, 0.06f);
        s = Mix(s, Bell(783.99f, 0.35f), 0.11f, 0.7f);
        s = Mix(s, Bell(1046.5f, 0.45f), 0.2f, 0.8f);
        return Finish(s, 0.8f);
    }

    /// <summary>A clock tick for countdowns: short and high, quieter than a click.</summary>
    private static float[] Tick()
    {
        var high = Tone(Waveform.Sine, 0.015f, 2600f, Envelope.Pluck(0.013f), 0.5f);
        var low = Tone(Waveform.Sine, 0.025f, 1300f, Envelope.Pluck(0.023f), 0.3f);
        var edge = HighPass(Noise(0.004f, Envelope.Pluck(0.003f), 0.3f, seed: 71), 4000f);
        return Finish(Mix(Mix(high, low), edge), 0.5f);
    }

    /// <summary>
    /// A path step of connect dots: a short round blip, the six ("d0" to "d5") rising a whole tone apart from A5,
    /// so a drawn path sounds like a little tune.
    /// </summary>
    private static float[] DotBlip(int step)
    {
        var hz = 880f * MathF.Pow(2f, step * 2 / 12f);
        var body = Tone(Waveform.Sine, 0.07f, hz, new Envelope(0.002f, 0.065f, 0f, 0.006f), 0.8f);
        var glint = Tone(Waveform.Triangle, 0.03f, hz * 2f, Envelope.Pluck(0.028f), 0.2f);
        return Finish(Mix(body, glint), 0.55f);
    }

    /// <summary>A soft bell: the note and two overtones that die away faster than it.</summary>
    private static float[] Bell(float hz, float seconds)
    {
        var s = Tone(Waveform.Sine, seconds, hz, new Envelope(0.003f, seconds, 0f, 0.02f));
        s = Mix(s, Tone(Waveform.Sine, seconds * 0.5f, hz * 2f, new Envelope(0.003f, seconds * 0.5f, 0f, 0.01f), 0.3f));
        return Mix(s, Tone(Waveform.Sine, seconds * 0.3f, hz * 3f, new Envelope(0.002f, seconds * 0.3f, 0f, 0.01f), 0.1f));
    }

    /// <summary>Takes the edge off a square wave's upper harmonics, keeping it bright but not buzzy.</summary>
    private static float[] Soften(float[] s) => LowPass(LowPass(s, 4000f), 4000f);

    private static float[] Finish(float[] s, float peak) => Normalize(Fade(s, 0f, 0.004f), peak);

    /// <summary>Seeded picks, so a sound comes out the same every time.</summary>
    private struct Pick(int seed)
    {
        private uint _state = (uint)seed * 0x9E3779B9u;

        public float Range(float min, float max)
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return min + (max - min) * (_state / (float)uint.MaxValue);
        }
    }
}
