/*
 * Synthesises the music loop on the first request for MainMusic and hands that same clip to later
 * requests.
 */
using Zorpa.Engine;
using static Zorpa.Engine.ClipSynth;

namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's music, synthesised: a calm eight-second loop of soft plucked chords.</summary>
internal static class MusicClips
{
    private static readonly Lazy<AudioClip> Main = new(MakeMain);

    /// <summary>
    /// Null for None, which leaves the player without a clip, so Music starts nothing.
    /// </summary>
    public static AudioClip? For(MusicKind kind) => kind == MusicKind.MainMusic ? Main.Value : null;

    private static AudioClip MakeMain()
    {
        const float length = 8f;
        var loop = Silence(length);
        float[][] chords = [[261.6f, 329.6f, 392f], [220f, 261.6f, 329.6f], [174.6f, 220f, 261.6f], [196f, 246.9f, 293.7f]];
        for (var bar = 0; bar < 4; bar++)
        {
            for (var beat = 0; beat < 4; beat++)
            {
                // Beat 3 wraps to the chord's first note, an octave up: bar 0 ends on 261.6 * 2 =
                // 523.2.
                var note = chords[bar][beat % 3] * (beat == 3 ? 2 : 1);
                var tone = Tone(Waveform.Sine, 0.9f, note, new Envelope(0.01f, 0.8f, 0f, 0.05f), 0.22f);
                // The last note starts at 3 * 2 + 3 * 0.5 = 7.5 s, inside the 8 s loop.
                loop = MixLooped(loop, tone, bar * 2f + beat * 0.5f);
            }
            var pad = Tone(Waveform.Triangle, 2f, chords[bar][0] / 2, Envelope.Pad(0.4f, 0.5f), 0.08f);
            loop = MixLooped(loop, pad, bar * 2f);
        }
        return ToClip("hex-music", Normalize(LowPass(loop, 2400f), 0.45f));
    }
}
