/*
 * Checks the sound synthesis by measuring the float buffers it returns. Pitch is judged by
 * counting sign changes, loudness by peak and RMS, and editing steps such as mixing and looping by
 * looking at chosen samples. Expected lengths rest on 44100 samples per second. Tones use an
 * envelope with zero fade times where a fade would disturb the measurement.
 */
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Zero counts as non-negative, so a wave that rests on zero after a positive sample adds
    /// nothing until it goes below. Fewer than two samples give 0.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_its_frequency_and_its_amplitude(Waveform wave)
    {
        var s = ClipSynth.Tone(wave, 0.5f, 441f, Envelope.Pad(0f, 0f), 0.5f);

        Assert.Equal(22050, s.Length);
        // 441 Hz for half a second is 220.5 cycles, two sign changes each.
        Assert.InRange(Crossings(s), 439, 443);
        // One pair of limits serves all four waveforms, so it leaves room around the requested
        // 0.5.
        Assert.InRange(ClipSynth.Peak(s), 0.45f, 0.6f);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_pitch_to_its_end_pitch()
    {
        var s = ClipSynth.Sweep(Waveform.Sine, 1f, 200f, 800f, Envelope.Pad(0f, 0f));
        var tenth = s.Length / 10;

        // A tenth of the one-second sweep lasts 0.1 s, so crossings times 10, halved, give the
        // mean pitch in Hz: 43 crossings read as 215. Multiplying before dividing keeps the
        // integer result exact.
        Assert.InRange(Crossings(s.AsSpan(0, tenth)) * 10 / 2, 180, 240);
        Assert.InRange(Crossings(s.AsSpan(s.Length - tenth)) * 10 / 2, 700, 820);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.6f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.95f, 0.3f)]
    [InlineData(1f, 0f)]
    public void An_envelope_attacks_decays_sustains_and_releases_to_silence(float time, float level)
    {
        // Over a length of 1 s the attack ends at 0.1, the decay at 0.2, and the release starts at
        // 0.9. Time 0.95 is halfway through the release, so the level is half of 0.6.
        var adsr = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.6f, Release: 0.1f);

        Assert.Equal(level, adsr.LevelAt(time, 1f), 4);
    }

    [Fact]
    public void Low_pass_keeps_low_tones_and_high_pass_keeps_high_ones()
    {
        var low = ClipSynth.Tone(Waveform.Sine, 0.2f, 200f, Envelope.Pad(0f, 0f));
        var high = ClipSynth.Tone(Waveform.Sine, 0.2f, 8000f, Envelope.Pad(0f, 0f));

        // A full-scale sine has an RMS of about 0.707, so a result above 0.6 means the tone passed
        // almost untouched.
        Assert.True(ClipSynth.Rms(ClipSynth.LowPass(low, 1000f)) > 0.6f);
        Assert.True(ClipSynth.Rms(ClipSynth.LowPass(high, 1000f)) < 0.1f);
        Assert.True(ClipSynth.Rms(ClipSynth.HighPass(high, 1000f)) > 0.6f);
        Assert.True(ClipSynth.Rms(ClipSynth.HighPass(low, 1000f)) < 0.2f);
    }

    [Fact]
    public void A_band_pass_lets_through_only_what_is_near_its_centre()
    {
        var near = ClipSynth.Tone(Waveform.Sine, 0.3f, 1000f, Envelope.Pad(0f, 0f));
        var far = ClipSynth.Tone(Waveform.Sine, 0.3f, 100f, Envelope.Pad(0f, 0f));

        var nearOut = ClipSynth.Rms(ClipSynth.BandPass(near, 1000f, 1000f, 2f));
        var farOut = ClipSynth.Rms(ClipSynth.BandPass(far, 1000f, 1000f, 2f));

        // Comparing the two outputs keeps the test independent of the filter's overall gain.
        Assert.True(nearOut > 5 * farOut, $"near {nearOut}, far {farOut}");
    }

    [Fact]
    public void Mixing_adds_at_an_offset_and_grows_the_buffer_and_normalising_sets_the_peak()
    {
        var a = new float[] { 0.1f, 0.1f, 0.1f };
        // This makes 442 samples. Mixed in at 0.01 s, which is sample 441, they end at index 882,
        // well past the three samples of the first buffer.
        var b = new float[44100 / 100 + 1];
        b[0] = 0.5f;
        b[^1] = -0.2f;

        var mixed = ClipSynth.Mix(a, b, 0.01f, gain: 2f);
        var loud = ClipSynth.Normalize(mixed, 0.9f);

        Assert.Equal(441 + b.Length, mixed.Length);
        Assert.Equal(0.1f, mixed[0]);
        Assert.Equal(1f, mixed[441]);
        Assert.Equal(-0.4f, mixed[^1]);
        Assert.Equal(0.9f, ClipSynth.Peak(loud), 6);
        // The first input must keep its value, since mixing returns a new buffer.
        Assert.Equal(0.1f, a[0]);
    }

    [Fact]
    public void A_seamless_loop_joins_its_ends_and_looped_mixing_wraps_round()
    {
        var noise = ClipSynth.LowPass(ClipSynth.Noise(1.2f, Envelope.Pad(0f, 0f), seed: 5), 2000f);
        var loop = ClipSynth.SeamlessLoop(noise, 1f, 0.1f);
        var blip = new float[] { 1f, 1f, 1f, 1f };

        var wrapped = ClipSynth.MixLooped(new float[100], blip, 98f / 44100f);

        Assert.Equal(44100, loop.Length);
        // The loop starts with the source sample that follows its own last one, 44100 after 44099,
        // so wrapping round plays two neighbours of the noise.
        Assert.True(Math.Abs(loop[0] - noise[44100]) < 1e-6f);
        Assert.True(Math.Abs(loop[^1] - noise[44099]) < 1e-6f);
        // The four samples start at index 98 of 100, so they land on 98, 99, 0 and 1.
        Assert.Equal([1f, 1f, 0f], wrapped[..3]);
        Assert.Equal([1f, 1f], wrapped[98..]);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_different_for_another()
    {
        var a = ClipSynth.Noise(0.1f, Envelope.Pad(0f, 0f), seed: 3);
        var b = ClipSynth.Noise(0.1f, Envelope.Pad(0f, 0f), seed: 3);
        var c = ClipSynth.Noise(0.1f, Envelope.Pad(0f, 0f), seed: 4);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // Values spread evenly from -1 to 1 have an RMS of about 0.577.
        Assert.InRange(ClipSynth.Rms(a), 0.5f, 0.65f);
    }
}
