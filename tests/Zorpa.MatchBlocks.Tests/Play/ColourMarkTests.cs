/*
 * Checks the shape drawn on a block for its colour, first with the setting on from the start and
 * then after it is switched off during play.
 */
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class ColourMarkTests
{
    private static Image MarkOf(CandyHost game, int cell) =>
        game.Board.BlockAt(cell)!.Transform.Find("ColourMark")!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void Each_block_shows_its_colour_s_shape_while_colour_marks_are_on_and_a_change_shows_at_once()
    {
        var game = new CandyHost();
        // Stored before the level starts, so the first blocks already come up with their marks.
        game.Prefs.SetInt(SettingsService.DotsLettersKey, 1);
        using var _ = game.StartLevel(1);

        var shapes = new Dictionary<int, Sprite?>();
        for (var cell = 0; cell < Board.Cells; cell++)
        {
            var colour = game.Run.Board.ColourAt(cell);
            var mark = MarkOf(game, cell);
            Assert.True(mark.GameObject.ActiveSelf);
            Assert.Same(CandySprites.ColourMark(colour), mark.Sprite);
            shapes[colour] = mark.Sprite;
        }
        // One sprite was kept per colour seen, so equal counts mean that no two colours share a
        // shape.
        Assert.Equal(shapes.Count, shapes.Values.Distinct().Count());

        SettingsService.Of(game.World).ColourMarks = false;
        Assert.False(MarkOf(game, 0).GameObject.ActiveSelf);
        // A move brings blocks into new places and new ones onto the board; after it settles,
        // these must have no mark either.
        var (a, b) = game.BotMove();
        game.ClickSwap(a, b);
        game.Settle();
        for (var cell = 0; cell < Board.Cells; cell++) Assert.False(MarkOf(game, cell).GameObject.ActiveSelf);
    }
}
