/*
 * Checks where bottles stand and how large they appear for many bottle counts and screen shapes.
 * LayoutTests compares positions with a fixed rule and checks that bottles clear the bars, the
 * screen's sides and the row above. BoardCentringTests checks how several rows use the spare
 * height of a tall screen. Each test starts a board of mostly empty bottles, then turns points of
 * a bottle into world or screen coordinates. World Y grows upwards and screen Y downwards, so the
 * comparisons change direction between the two.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class LayoutTests
{
    /// <summary>
    /// Bottle count, expected positions from the top row down, and board width. The width is the
    /// span between the outermost bottles plus 2 for a single row (10 + 2 = 12) and plus 4 for
    /// several (6 + 4 = 10 for seven bottles, 8 + 4 = 12 for thirteen).
    /// </summary>
    public static TheoryData<int, float[][], float> Layouts => new()
    {
        { 6, [[-5, 0], [-3, 0], [-1, 0], [1, 0], [3, 0], [5, 0]], 12 },
        { 7, [[-3, 0.75f], [-1, 0.75f], [1, 0.75f], [3, 0.75f], [-2, -0.75f], [0, -0.75f], [2, -0.75f]], 10 },
        {
            13,
            [
                [-4, 1.5f], [-2, 1.5f], [0, 1.5f], [2, 1.5f], [4, 1.5f],
                [-4, 0], [-2, 0], [0, 0], [2, 0], [4, 0],
                [-2, -1.5f], [0, -1.5f], [2, -1.5f],
            ],
            12
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Bottles_stand_in_centred_rows_and_the_camera_shows_the_board_width(int count, float[][] expected, float width)
    {
        // Rule replaces the scene's spacings before the first frame lays the board out. The
        // expected positions only hold with those values.
        using var play = PlayHost.Start(Columns(count), board: Rule);

        // Rows of a tall screen spread out as their bottles grow: the heights are the rule's times one factor.
        var rowStretch = count > 6 ? play.Bottle(0).Transform.LocalScale.Y / play.Manager.holderScaleByRows[play.Manager.CurrentRow - 1] : 1f;
        Assert.InRange(rowStretch, 1f, LevelManager.MaxRowGrowth + 0.001f);
        for (var i = 0; i < count; i++)
        {
            var p = play.Bottle(i).Transform.Position;
            Assert.Equal(expected[i][0], p.X, 3);
            Assert.Equal(expected[i][1] * rowStretch, p.Y, 3);
        }
        Assert.Equal(width, play.Manager.Layout!.Width);
        // The orthographic size is half the visible height, so half the board width is scaled by
        // the screen's aspect: 12 wide gives 6 * 960 / 540, about 10.67.
        Assert.Equal(width * 0.5f * 960 / 540, play.Camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(4, 540, 1260)]
    [InlineData(4, 720, 960)]
    [InlineData(6, 720, 960)]
    [InlineData(8, 720, 960)]
    [InlineData(10, 540, 1260)]
    [InlineData(10, 540, 960)]
    [InlineData(10, 720, 960)]
    [InlineData(14, 540, 1260)]
    [InlineData(14, 540, 960)]
    [InlineData(14, 720, 960)]
    [InlineData(16, 720, 960)]
    public void Every_bottle_stays_between_the_bars_at_every_screen_shape(int count, int width, int height)
    {
        using var play = PlayHost.Start(Columns(count), width: width, height: height);
        var topBar = play.World.Find("TopBar")!.GetComponent<RectTransform>()!.ScreenRect;
        var bottomBar = play.World.Find("BottomBar")!.GetComponent<RectTransform>()!.ScreenRect;

        for (var i = 0; i < count; i++)
        {
            // Adds the half unit of a lift to the top of the cap, so the check covers the highest
            // a bottle reaches when picked up.
            var top = play.Bottle(i).Transform.TransformPoint(CapTop) + new Vector3(0, 0.5f, 0);
            Assert.True(play.Host.WorldToScreen(new Vector2(top.X, top.Y)).Y >= topBar.YMax, $"bottle {i} reaches under the top bar");
            Assert.True(Screen(play, i, Foot).Y <= bottomBar.Y, $"bottle {i} reaches under the bottom bar");
            var side = play.Bottle(i).Transform.TransformPoint(new Vector3(BottleArt.GlassWidth * 0.5f, 0, 0));
            var x = play.Host.WorldToScreen(new Vector2(MathF.Abs(side.X), side.Y)).X;
            Assert.True(x <= width, $"bottle {i} leaves the screen sideways");
        }
    }

    [Theory]
    [InlineData(7, 540, 960)]
    [InlineData(10, 540, 960)]
    [InlineData(12, 540, 1260)]
    [InlineData(14, 540, 960)]
    [InlineData(14, 720, 960)]
    [InlineData(16, 540, 960)]
    public void A_lifted_and_capped_bottle_stays_clear_of_the_row_above(int count, int width, int height)
    {
        using var play = PlayHost.Start(Columns(count), width: width, height: height);
        var bottles = Enumerable.Range(0, count).ToList();
        // Rounding keeps float noise from splitting one row into several. The rows are sorted by
        // world height, so index 0 is the lowest and r + 1 is the row directly above r.
        var rows = bottles.GroupBy(i => MathF.Round(play.Bottle(i).Transform.Position.Y, 3)).OrderBy(g => g.Key).ToList();
        Assert.Equal(play.Manager.CurrentRow, rows.Count);

        for (var r = 0; r + 1 < rows.Count; r++)
        {
            // Takes the worst case of each row: the highest lifted cap below against the lowest
            // foot above.
            var highestLifted = rows[r].Max(i => play.Bottle(i).Transform.TransformPoint(CapTop).Y + 0.5f);
            var lowestFoot = rows[r + 1].Min(i => play.Bottle(i).Transform.TransformPoint(Foot).Y);
            Assert.True(highestLifted < lowestFoot, $"row {r} reaches {highestLifted} into row {r + 1} from {lowestFoot}");
        }
    }

    /// <summary>
    /// The last value is the least height in pixels from a bottle's foot to its lip. It drops as
    /// bottles are added, from 270 for four to 120 for sixteen on the same 540 by 960 screen.
    /// </summary>
    [Theory]
    [InlineData(4, 540, 960, 270)]
    [InlineData(10, 540, 960, 145)]
    [InlineData(14, 540, 960, 140)]
    [InlineData(14, 540, 1260, 140)]
    [InlineData(14, 720, 960, 150)]
    [InlineData(16, 540, 960, 120)]
    public void Bottles_of_a_full_board_are_big_enough_to_read(int count, int width, int height, float minPixels)
    {
        using var play = PlayHost.Start(Columns(count), width: width, height: height);

        for (var i = 0; i < count; i++)
        {
            var tall = Screen(play, i, Foot).Y - Screen(play, i, new Vector3(0, BottleArt.LipTopY, 0)).Y;
            Assert.True(tall >= minPixels, $"bottle {i} of {count} is {tall} px tall");
        }
    }

    /// <summary>
    /// The bottle's origin lies above its lowest point, so the foot has a negative local Y.
    /// </summary>
    private static readonly Vector3 Foot = new(0, -BottleArt.GlassBelow, 0);

    // The top of a seated cap; a lifted bottle stands half a world unit higher.
    private static Vector3 CapTop => new(0, BottleArt.CapTopY, 0);

    /// <summary>
    /// Goes through the bottle's transform, so its scale and position are included in the pixel
    /// result.
    /// </summary>
    private static Vector2 Screen(PlayHost play, int bottle, Vector3 local)
    {
        var p = play.Bottle(bottle).Transform.TransformPoint(local);
        return play.Host.WorldToScreen(new Vector2(p.X, p.Y));
    }

    // The rule's own values: a board at the origin, bottles 2 apart and rows 1.5 apart.
    private static void Rule(LevelManager manager)
    {
        manager.Transform.Position = Vector3.Zero;
        manager.minXDistanceBetweenHolders = 2f;
        manager.rowHeightDiff = 1.5f;
    }

    private static Level Columns(int count)
    {
        // Only the first two bottles hold liquid. Empty ones take up a place just the same, so the
        // count alone sets the layout.
        var columns = new int[count][];
        for (var i = 0; i < count; i++) columns[i] = i < 2 ? [Red, Blue] : [];
        return PlayHost.Board(3, columns);
    }
}

/// <summary>
/// Leaves the scene's own spacings in place, unlike the position test above, because growth and
/// centring depend on the values used in play.
/// </summary>
public class BoardCentringTests
{
    [Theory]
    [InlineData(7, 540, 960)]
    [InlineData(10, 411, 960)]
    [InlineData(14, 540, 960)]
    public void Bottles_of_several_rows_grow_into_the_height_a_tall_screen_has_to_spare(int count, int width, int height)
    {
        using var play = Board(count, width, height);
        var rows = play.Manager.CurrentRow;
        // Demands more than a tenth of growth over the scale set for this number of rows, so a
        // tiny rounding difference can't pass as growth.
        Assert.True(play.Bottle(0).Transform.LocalScale.Y > play.Manager.holderScaleByRows[rows - 1] * 1.1f,
            $"bottles of {rows} rows stay at {play.Bottle(0).Transform.LocalScale.Y}");
    }

    // On tall screens the board (its lowest foot up to the reach of a pour into its top row) sits in the middle
    // between the bars, rather than high with the lower third of the screen empty.
    [Theory]
    [InlineData(4, 540, 960)]
    [InlineData(4, 411, 960)]
    [InlineData(7, 540, 960)]
    [InlineData(14, 411, 960)]
    public void The_board_is_centred_between_the_bars_on_tall_screens(int count, int width, int height)
    {
        using var play = Board(count, width, height);
        var topBar = play.World.Find("TopBar")!.GetComponent<RectTransform>()!.ScreenRect.YMax;
        var bottomBar = play.World.Find("BottomBar")!.GetComponent<RectTransform>()!.ScreenRect.Y;
        var bottles = Enumerable.Range(0, count).Select(play.Bottle).ToList();
        // The largest screen Y is the lowest foot, and the smallest below is the highest reach.
        var foot = bottles.Max(b => Screen(play, b, new Vector3(0, -BottleArt.GlassBelow, 0)).Y);
        var reach = bottles.Min(b => Screen(play, b, new Vector3(0, MainGameBoard.PourTopUnits + 0.4f, 0)).Y);

        // The gaps under and over the board may differ by 6 percent of the space between the bars,
        // for example 42 pixels out of 700.
        Assert.Equal(bottomBar - foot, reach - topBar, 0.06f * (bottomBar - topBar));
        // Equal gaps alone would also hold for a tiny board in the middle, so the lower gap must
        // stay under a quarter of the space too.
        Assert.True(bottomBar - foot < 0.25f * (bottomBar - topBar), $"the board ends {bottomBar - foot} px above the bottom bar");
    }

    // Two bottles of two colours, the rest empty.
    private static PlayHost Board(int count, int width, int height)
    {
        var columns = new int[count][];
        for (var i = 0; i < count; i++) columns[i] = i < 2 ? [Colours.Red, Colours.Blue] : [];
        return PlayHost.Start(PlayHost.Board(3, columns), width: width, height: height);
    }

    private static Vector2 Screen(PlayHost play, Holder bottle, Vector3 local)
    {
        var p = bottle.Transform.TransformPoint(local);
        return play.Host.WorldToScreen(new Vector2(p.X, p.Y));
    }
}
