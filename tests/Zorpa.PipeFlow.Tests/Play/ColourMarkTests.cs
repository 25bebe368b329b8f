/*
 * Plays a level that has coloured cells with the colour mark setting on and then off, and reads
 * the mark sprite of the cells in the scene. The setting is stored before the scene starts in one
 * test and changed through the service while it runs, so both ways of applying it are covered.
 */
using Zorpa.Common.Settings;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>Level 1-19 is the first with pumps and purifiers: colours worth a mark.</summary>
public class ColourMarkTests
{
    [Fact]
    public void With_colour_marks_on_every_pump_and_purifier_shows_its_colour_s_shape_and_they_go_at_once_when_turned_off()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 19, p => p.SetInt(SettingsService.WaterSortSymbolsKey, 1));
        play.Frames(2);
        var board = play.Game.Board!;
        var coloured = play.World.FindObjectsOfType<Soil>().Where(s => board.HasPump(s.Position) || board.HasPurifier(s.Position)).ToList();
        Assert.NotEmpty(coloured);
        foreach (var soil in coloured)
        {
            // A pump's colour is looked up first, so a cell with both would be judged by its pump.
            var colour = board.HasPump(soil.Position) ? board.PolutionId(soil.Position) : board.PurifierId(soil.Position);
            Assert.True(soil.mark!.Enabled);
            Assert.Same(PipePalette.Mark(colour), soil.mark.Sprite);
        }
        // Two colours sharing one shape would make the second count smaller than the first.
        Assert.Equal(coloured.Select(s => board.HasPump(s.Position) ? board.PolutionId(s.Position) : board.PurifierId(s.Position)).Distinct().Count(),
            coloured.Select(s => s.mark!.Sprite).Distinct().Count());

        SettingsService.Of(play.World).ColourMarks = false;
        play.Frames(1);
        // A missing mark and a disabled one both pass.
        Assert.All(play.World.FindObjectsOfType<Soil>(), s => Assert.False(s.mark is { Enabled: true }));
    }

    [Fact]
    public void Without_colour_marks_no_cell_shows_one()
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 19);
        play.Frames(2);
        Assert.All(play.World.FindObjectsOfType<Soil>(), s => Assert.False(s.mark is { Enabled: true }));
    }
}
