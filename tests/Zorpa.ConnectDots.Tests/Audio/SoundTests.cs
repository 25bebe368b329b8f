/*
 * Checks which sounds reach the music object during play, by reading the clip names of the sources
 * it holds in asgroups. The tests drive a whole headless game over a temporary set of levels, and
 * step time so that the blip limit and the clean-up of old sources can take effect.
 */
namespace Zorpa.ConnectDots.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly TestLevels _levels = new(TestLevels.Rows);

    private static List<string> Played(DotsHost run) =>
        run.World.FindObjectOfType<musicScript>()!.asgroups.Select(s => s.Clip!.Name).ToList();

    private static int Cell(int x, int y) => x + y * 5;

    [Fact]
    public void Clicks_path_steps_and_the_win_play_through_the_music_object_with_at_most_one_blip_per_fifth_of_a_second()
    {
        using var run = DotsHost.Start(assets: _levels.Path);
        run.Tap("btneasy");
        run.Host.Step(0.6f);
        Assert.Equal(["click"], Played(run));
        run.Tap("level1");
        run.Host.Step(1.2f);

        // The pointer crosses four cells without time passing, so several path steps fall within
        // one fifth of a second and leave a single blip.
        run.Host.PointerDown(run.CellPoint(0, 0));
        run.Host.PointerDrag(run.CellPoint(4, 0));
        run.Host.PointerUp(run.CellPoint(4, 0));

        var blips = Played(run).Where(n => n.Length == 2 && n[0] == 'd').ToList();
        Assert.Single(blips);
        Assert.InRange(blips[0][1], '0', '5');
        // Waits longer than the 0.2 second blip limit before the next row is drawn.
        run.Host.Step(0.3f);
        run.Drag([Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2), Cell(4, 2)]);
        run.Host.Step(0.3f);
        run.Drag([Cell(0, 4), Cell(1, 4), Cell(2, 4), Cell(3, 4), Cell(4, 4)]);
        Assert.Contains("win", Played(run));
    }

    [Fact]
    public void With_effects_switched_off_nothing_plays()
    {
        // A stored "sfx" of 1 means effects are off.
        using var run = DotsHost.Start(assets: _levels.Path, setup: p => p.SetInt("sfx", 1));

        run.Tap("btneasy");
        run.Host.Step(0.6f);

        Assert.Empty(Played(run));
    }

    [Fact]
    public void The_player_keeps_at_most_thirty_one_shot_sources_dropping_the_oldest_fifteen()
    {
        using var run = DotsHost.Start(assets: _levels.Path);
        var music = run.World.FindObjectOfType<musicScript>()!;
        var clip = run.World.Audio.Library.Get("click");
        // 31 sources are one over the limit: dropping the oldest 15 leaves 16, and index 15 moves
        // to the front.
        for (var i = 0; i < 31; i++) music.PlayAudioClip(clip, false);
        var sixteenth = music.asgroups[15];

        run.Host.Step(0.15f);

        Assert.Equal(16, music.asgroups.Count);
        Assert.Same(sixteenth, music.asgroups[0]);
    }

    public void Dispose() => _levels.Dispose();
}
