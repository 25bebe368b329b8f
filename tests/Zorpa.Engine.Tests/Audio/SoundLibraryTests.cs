/*
 * Checks the built-in sounds and how a world holds and plays them. The theories take their cases
 * from the library's own name list, so a newly listed sound is tested without an edit here. Signal
 * checks read the samples directly, while the sharing and playback tests go through the audio of a
 * headless host. The looping sound "pour" has a seam test in place of the silence test.
 */
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> Sounds() => [.. SoundLibrary.Names];

    /// <summary>
    /// "pour" is left out because a loop has to join its own start, and fading to silence would
    /// leave a gap on each round.
    /// </summary>
    public static TheoryData<string> OneShotSounds() => [.. SoundLibrary.Names.Where(n => n != "pour")];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_short_clean_and_below_clipping(string name)
    {
        var clip = new SoundLibrary().Get(name);
        var s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 1.2f);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        // The lower limit catches a sound that came out nearly silent, and the upper one keeps
        // headroom below full scale.
        Assert.InRange(ClipSynth.Peak(s), 0.05f, 0.9f);
        Assert.InRange(ClipSynth.Rms(s), 0.02f, 0.4f);
    }

    [Theory]
    [MemberData(nameof(OneShotSounds))]
    public void One_shot_sounds_start_and_end_in_silence_so_they_do_not_click(string name)
    {
        var s = new SoundLibrary().Get(name).Samples;

        // A first or last sample far from zero is a sudden jump against silence, which is heard as
        // a click.
        Assert.InRange(Math.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.01f);
    }

    [Fact]
    public void The_pour_loop_lasts_a_second_and_its_end_flows_into_its_start()
    {
        var s = new SoundLibrary().Get("pour").Samples;
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // With 44099 sorted steps this is index 41894, so about 95 percent of the steps inside the
        // clip are no larger. The seam may not stand out from them.
        var typicalStep = steps[steps.Length * 95 / 100];

        var seam = Math.Abs(s[0] - s[^1]);

        Assert.Equal(44100, s.Length);
        Assert.True(seam <= typicalStep, $"seam {seam} vs 95th percentile step {typicalStep}");
        // 2205 samples are 0.05 s. The loudness on the two sides of the seam may differ by a
        // factor of two at most.
        Assert.InRange(ClipSynth.Rms(s[..2205]) / ClipSynth.Rms(s[^2205..]), 0.5f, 2f);
    }

    [Fact]
    public void A_library_makes_each_sound_once_and_each_world_has_its_own()
    {
        using var a = TestHost.Empty();
        using var b = TestHost.Empty();

        var pop = a.World.Audio.Library.Get("pop");

        Assert.Same(pop, a.World.Audio.Library.Get("pop"));
        Assert.NotSame(a.World.Audio.Library, b.World.Audio.Library);
        var other = b.World.Audio.Library.Get("pop");
        Assert.NotSame(pop, other);
        // Separate libraries hold separate clips, yet making the sound again must give identical
        // samples.
        Assert.Equal(pop.Samples, other.Samples);
    }

    [Fact]
    public void An_unknown_sound_name_is_refused()
    {
        var library = new SoundLibrary();

        Assert.False(library.TryGet("kazoo", out var clip));
        Assert.Null(clip);
        Assert.False(library.Contains("kazoo"));
        // Get throws where TryGet returns false, and its message has to name the sound asked for.
        var e = Assert.Throws<KeyNotFoundException>(() => library.Get("kazoo"));
        Assert.Contains("kazoo", e.Message);
    }

    [Fact]
    public void A_library_sound_plays_as_a_world_one_shot_for_its_length()
    {
        using var host = TestHost.Empty();
        var length = host.World.Audio.Library.Get("win").Length;

        var voice = host.World.Audio.PlayOneShot("win");
        // Stops 0.05 s before the end, and the next step goes 0.05 s past it, so the result does
        // not hang on the exact frame in which the voice finishes.
        host.Step(length - 0.05f);
        Assert.True(host.World.Audio.IsPlaying(voice));
        host.Step(0.1f);

        Assert.False(host.World.Audio.IsPlaying(voice));
    }
}
