/*
 * Plays single pours and checks on every frame that the glass of the pouring bottle stays between
 * the two bars and the sides of the screen. One theory sweeps bottle counts and screen sizes with
 * made-up boards; the other takes the pours the rules allow at the start of a shipped level. Both
 * hand a freshly started play to PourInside, which steps frame by frame and measures the glass
 * through Outline. As each pour has its own play, none starts from a board that another has
 * changed.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>A pouring bottle stays inside the play area, between the bars and the screen's sides, on every frame.</summary>
public class PourAreaTests
{
    public static TheoryData<int, int, int> Shapes()
    {
        var data = new TheoryData<int, int, int>();
        // One, two and three rows at the tall, the narrow and the widest game screen (a 1200 x 700 window shows 525 x 700).
        foreach (var count in new[] { 4, 7, 14 })
            foreach (var (w, h) in new[] { (540, 960), (411, 960), (525, 700) })
                data.Add(count, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pour_from_the_end_bottles_into_any_other_stays_inside_the_play_area(int count, int width, int height)
    {
        foreach (var from in new[] { 0, count - 1 })
        {
            var columns = new int[count][];
            // Only the source holds liquid, so every other bottle is an empty, legal target and
            // one unit, the yellow on top, moves.
            for (var i = 0; i < count; i++) columns[i] = i == from ? [Red, Blue, Green, Yellow] : [];
            for (var to = 0; to < count; to++)
            {
                if (to == from) continue;
                using var play = PlayHost.Start(PlayHost.Board(3, columns), width: width, height: height);
                PourInside(play, from, to, width);
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(411, 960)]
    [InlineData(525, 700)]
    public void The_first_pours_of_level_1_stay_inside_the_play_area(int width, int height)
    {
        var level = ShippedLevels.Get(1);
        var board = PourRules.BoardOf(level);
        for (var from = 0; from < board.Count; from++)
        for (var to = 0; to < board.Count; to++)
        {
            // A refused pour must be skipped here, because PourInside fails when the target gains
            // nothing.
            if (!PourRules.CanPour(board, from, to)) continue;
            using var play = PlayHost.Start(level, width: width, height: height);
            PourInside(play, from, to, width);
        }
    }

    private static void PourInside(PlayHost play, int from, int to, int width)
    {
        // Screen y grows downwards, so the room runs from the top bar's YMax to the bottom bar's
        // Y.
        var top = play.World.Find("TopBar")!.GetComponent<RectTransform>()!.ScreenRect.YMax;
        var bottom = play.World.Find("BottomBar")!.GetComponent<RectTransform>()!.ScreenRect.Y;
        var bottle = play.Bottle(from);
        var units = play.Bottle(to).Liquids.Sum(l => l.Value);
        play.Pour(from, to);
        var frames = 0;
        // The frame is measured before the end is tested, so even the first one counts. The loop
        // ends once the bottle has stopped pouring and is back within 0.001 of its place; a bottle
        // that never returns stops it at 600 and fails the next assertion.
        do
        {
            play.Host.StepFrames(1);
            var (min, max) = Outline(play, bottle);
            var at = $"pour {from}->{to}, frame {frames}";
            Assert.True(min.X >= -0.5f, $"{at}: the bottle leaves the left edge at x = {min.X}");
            Assert.True(max.X <= width + 0.5f, $"{at}: the bottle leaves the right edge at x = {max.X}");
            Assert.True(min.Y >= top - 0.5f, $"{at}: the bottle reaches to y = {min.Y}, under the top bar ending at {top}");
            Assert.True(max.Y <= bottom + 0.5f, $"{at}: the bottle reaches to y = {max.Y}, under the bottom bar from {bottom}");
        }
        while ((bottle.IsPouring || Vector3.Distance(bottle.Transform.Position, bottle.OriginalPoint) > 0.001f) && ++frames < 600);
        Assert.True(frames < 600, $"pour {from}->{to} never ended: pending {bottle.IsPending}, pouring {bottle.IsPouring}, at {bottle.Transform.Position} for {bottle.OriginalPoint}");
        Assert.True(play.Bottle(to).Liquids.Sum(l => l.Value) > units, $"pour {from}->{to} poured nothing");
    }

    // The screen box round the glass, from its foot to its lip, as the bottle stands or tilts.
    private static (Vector2 Min, Vector2 Max) Outline(PlayHost play, Holder bottle)
    {
        // The corners are turned with the bottle before the box is taken, since a tilted glass can
        // have any of them outermost.
        var half = BottleArt.GlassWidth / 2;
        Vector3[] corners = [new(-half, -BottleArt.GlassBelow, 0), new(half, -BottleArt.GlassBelow, 0), new(-half, BottleArt.LipTopY, 0), new(half, BottleArt.LipTopY, 0)];
        var points = corners.Select(c => bottle.Transform.TransformPoint(c)).Select(p => play.Host.WorldToScreen(new Vector2(p.X, p.Y))).ToList();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }
}
