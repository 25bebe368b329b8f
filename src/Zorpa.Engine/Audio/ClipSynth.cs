namespace Zorpa.Engine;

/// <summary>
/// Makes sounds from code: oscillators with envelopes and pitch sweeps, filters, mixing and levels. Every
/// function is pure: it returns a new buffer of mono samples at <see cref="SampleRate"/> and leaves its inputs alone.
/// </summary>
public static class ClipSynth
{
    /// <summary>The rate of every buffer made here.</summary>
    public const int SampleRate = 44100;

    /// <summary>The number of samples in <paramref name="seconds"/>.</summary>
    public static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>A steady tone shaped by an envelope.</summary>
    public static float[] Tone(Waveform wave, float seconds, float hz, Envelope envelope, float amplitude = 1f) =>
        Sweep(wave, seconds, hz, hz, envelope, amplitude);

    /// <summary>
    /// A tone whose pitch glides from <paramref name="startHz"/> to <paramref name="endHz"/> (evenly in musical
    /// steps), shaped by an envelope. <paramref name="seed"/> picks the noise of <see cref="Waveform.Noise"/>.
    /// </summary>
    public static float[] Sweep(Waveform wave, float seconds, float startHz, float endHz, Envelope envelope,
        float amplitude = 1f, int seed = 1)
    {
        var n = SampleCount(seconds);
        var s = new float[n];
        var noise = new NoiseSource(seed);
        var ratio = endHz / startHz;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var hz = startHz * MathF.Pow(ratio, n > 1 ? i / (float)(n - 1) : 0f);
            var dt = hz / SampleRate;
            var v = wave == Waveform.Noise ? noise.Next() : Oscillate(wave, (float)phase, dt);
            s[i] = v * envelope.LevelAt(t, seconds) * amplitude;
            phase += dt;
            if (phase >= 1.0) phase -= Math.Floor(phase);
        }
        return s;
    }

    /// <summary>White noise shaped by an envelope.</summary>
    public static float[] Noise(float seconds, Envelope envelope, float amplitude = 1f, int seed = 1) =>
        Sweep(Waveform.Noise, seconds, 1f, 1f, envelope, amplitude, seed);

    /// <summary>A gentle one-pole low-pass: content above <paramref name="cutoffHz"/> falls at 6 dB per octave.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        var s = new float[samples.Length];
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += a * (samples[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>A one-pole high-pass: removes rumble and body below <paramref name="cutoffHz"/>.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz)
    {
        var low = LowPass(samples, cutoffHz);
        var s = new float[samples.Length];
        for (var i = 0; i < s.Length; i++) s[i] = samples[i] - low[i];
        return s;
    }

    /// <summary>
    /// A resonant band-pass whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/> over the
    /// buffer; <paramref name="q"/> above 1 narrows the band. Swept noise makes whooshes and wind.
    /// </summary>
    public static float[] BandPass(float[] samples, float fromHz, float toHz, float q = 1f)
    {
        var s = new float[samples.Length];
        var damping = 1f / Math.Max(q, 0.5f);
        float low = 0, band = 0;
        var ratio = toHz / fromHz;
        var last = Math.Max(s.Length - 1, 1);
        for (var i = 0; i < s.Length; i++)
        {
            // Kept under a sixth of the rate, where this filter stays stable.
            var hz = Math.Min(fromHz * MathF.Pow(ratio, i / (float)last), SampleRate / 6f);
            var f = 2f * MathF.Sin(MathF.PI * hz / SampleRate);
            low += f * band;
            var high = samples[i] - low - damping * band;
            band += f * high;
            s[i] = band;
        }
        return s;
    }

    /// <summary>Adds <paramref name="add"/> into a copy of <paramref name="into"/> starting at a time, growing it as needed.</summary>
    public static float[] Mix(float[] into, float[] add, float atSeconds = 0f, float gain = 1f)
    {
        var offset = SampleCount(atSeconds);
        var s = new float[Math.Max(into.Length, offset + add.Length)];
        Array.Copy(into, s, into.Length);
        for (var i = 0; i < add.Length; i++) s[offset + i] += add[i] * gain;
        return s;
    }

    /// <summary>Adds <paramref name="add"/> into a copy of a loop, wrapping past its end back to its start.</summary>
    public static float[] MixLooped(float[] loop, float[] add, float atSeconds, float gain = 1f)
    {
        var s = (float[])loop.Clone();
        if (s.Length == 0) return s;
        var offset = SampleCount(atSeconds);
        for (var i = 0; i < add.Length; i++) s[(offset + i) % s.Length] += add[i] * gain;
        return s;
    }

    public static float[] Gain(float[] samples, float gain)
    {
        var s = new float[samples.Length];
        for (var i = 0; i < s.Length; i++) s[i] = samples[i] * gain;
        return s;
    }

    /// <summary>Scales the buffer so its loudest sample is exactly <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var max = Peak(samples);
        return max > 0f ? Gain(samples, peak / max) : (float[])samples.Clone();
    }

    /// <summary>Linear fades at both ends, so a filter's tail cannot end in a click.</summary>
    public static float[] Fade(float[] samples, float inSeconds, float outSeconds)
    {
        var s = (float[])samples.Clone();
        var fadeIn = Math.Min(SampleCount(inSeconds), s.Length);
        var fadeOut = Math.Min(SampleCount(outSeconds), s.Length);
        for (var i = 0; i < fadeIn; i++) s[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= i / (float)fadeOut;
        return s;
    }

    /// <summary>
    /// Turns a buffer longer than <paramref name="loopSeconds"/> into a seamless loop of that length: the part past
    /// the loop is cross-faded (at equal power) into its start, so the last sample flows into the first.
    /// </summary>
    public static float[] SeamlessLoop(float[] samples, float loopSeconds, float crossfadeSeconds)
    {
        var n = Math.Min(SampleCount(loopSeconds), samples.Length);
        var x = Math.Min(SampleCount(crossfadeSeconds), samples.Length - n);
        var s = new float[n];
        Array.Copy(samples, s, n);
        for (var i = 0; i < x; i++)
        {
            var w = i / (float)x;
            s[i] = samples[i] * MathF.Sqrt(w) + samples[n + i] * MathF.Sqrt(1f - w);
        }
        return s;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(float[] samples)
    {
        var max = 0f;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        return max;
    }

    /// <summary>The root mean square level.</summary>
    public static float Rms(float[] samples)
    {
        if (samples.Length == 0) return 0f;
        var sum = 0.0;
        foreach (var v in samples) sum += v * v;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static AudioClip ToClip(string name, float[] samples) => new(name, samples, SampleRate);

    private static float Oscillate(Waveform wave, float phase, float dt) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
        // No modulo for the half-way edge: phase + 0.5 can round to exactly 1, which wraps to the wrong edge.
        Waveform.Square => phase < 0.5f
            ? 1f + PolyBlep(phase, dt) - PolyBlep(phase + 0.5f, dt)
            : -1f + PolyBlep(phase, dt) - PolyBlep(phase - 0.5f, dt),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
        _ => 0f,
    };

    /// <summary>Rounds a waveform's jump over one sample either side, which removes most of its aliasing.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private struct NoiseSource(int seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed * 0x9E3779B9u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
