/*
 * Checks sound and music against the real world list scene, with a recording audio device in place
 * of a speaker. Sound effects go through the static Sound class, which obeys the sound setting;
 * looping effects and music have players of their own on GameMaster. The tests read the state of
 * those players and the device's list of started clips.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

/// <summary>The effect players and the music player of the lasting object.</summary>
public sealed class SoundAndMusicTests
{
    [Fact]
    public void A_looping_effect_plays_on_the_second_player_until_stopped_and_is_muted_while_sounds_are_off()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var loop = GameMaster.instance!.LoopPlayer!;

        Sound.PlayLooping(SoundOther.Complete, 0.4f);

        Assert.True(loop.IsPlaying);
        Assert.Equal((0.4f, true), (loop.Volume, loop.Loop));
        Assert.Contains(run.Audio.Started, s => s.Clip == loop.Clip!.Name && s.Loop);
        // Turning sounds off mutes the loop and does not stop it, so turning them on again lets it
        // be heard without another PlayLooping.
        run.Tap("SoundToggle");
        Assert.True(loop.Mute);
        run.Tap("SoundToggle");
        Assert.False(loop.Mute);

        Sound.StopLooping();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void A_clip_or_a_player_plays_only_while_sounds_are_on()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var clip = run.World.Audio.Library.Get("pop");
        var player = run.World.CreateObject("Player").AddComponent<AudioSource>();
        player.Clip = run.World.Audio.Library.Get("win");
        // The scene may have started clips of its own, so later checks count from here.
        var before = run.Audio.Started.Count;

        Sound.SetEnabled(false);
        Sound.Play(run.World, clip);
        Sound.Play(player);
        Assert.Equal(before, run.Audio.Started.Count);

        Sound.SetEnabled(true);
        Sound.Play(run.World, clip);
        Sound.Play(player);
        // Exactly these two clips, in call order: the calls made while sounds were off must not be
        // queued and played late.
        Assert.Equal([clip.Name, player.Clip.Name], run.Audio.Started.Skip(before).Select(s => s.Clip));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_music_comes_back_at_full_volume_after_it_faded()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var player = GameMaster.instance!.MusicPlayer!;
        Assert.Equal(1f, player.Volume);

        // Sets up the state a fade leaves behind, a stopped player at low volume. If Play did not
        // restore the volume, the music would return at 0.3.
        player.Volume = 0.3f;
        player.Stop();
        Music.Play(MusicKind.MainMusic);
        run.Host.Step(0.5f);

        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.Volume);
    }
}
