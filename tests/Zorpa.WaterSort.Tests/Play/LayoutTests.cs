using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class LayoutTests
{
    public static TheoryData<int, float[][], float, float> Layouts => new()
    {
        { 6, [[-5, 0], [-3, 0], [-1, 0], [1, 0], [3, 0], [5, 0]], 12, 2 },
        { 7, [[-3, 0.75f], [-1, 0.75f], [1, 0.75f], [3, 0.75f], [-2, -0.75f], [0, -0.75f], [2, -0.75f]], 10, 0.75f },
        {
            13,
            [
                [-4, 1.5f], [-2, 1.5f], [0, 1.5f], [2, 1.5f], [4, 1.5f],
                [-4, 0], [-2, 0], [0, 0], [2, 0], [4, 0],
                [-2, -1.5f], [0, -1.5f], [2, -1.5f],
            ],
            12, 3
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Bottles_stand_in_centred_rows_and_the_camera_shows_the_board_width(int count, float[][] expected, float width, float cameraY)
    {
        using var play = PlayHost.Start(Columns(count));

        for (var i = 0; i < count; i++)
        {
            var p = play.Bottle(i).Transform.Position;
            Assert.Equal(expected[i][0], p.X, 3);
            Assert.Equal(expected[i][1], p.Y, 3);
        }
        Assert.Equal(width, play.Manager.Layout!.Width);
        Assert.Equal(cameraY, play.Camera.Transform.Position.Y, 3);
        Assert.Equal(width * 0.5f * 960 / 540, play.Camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(4, 540, 1260)]
    [InlineData(4, 720, 960)]
    [InlineData(6, 720, 960)]
    [InlineData(10, 540, 1260)]
    [InlineData(10, 540, 960)]
    [InlineData(10, 720, 960)]
    [InlineData(14, 540, 1260)]
    [InlineData(14, 720, 960)]
    public void Every_bottle_stays_between_the_bars_at_every_screen_shape(int count, int width, int height)
    {
        using var play = PlayHost.Start(Columns(count), width: width, height: height);
        var topBar = play.World.Find("TopBar")!.GetComponent<RectTransform>()!.ScreenRect;
        var bottomBar = play.World.Find("BottomBar")!.GetComponent<RectTransform>()!.ScreenRect;

        for (var i = 0; i < count; i++)
        {
            var bottle = play.Bottle(i);
            var liftedTop = bottle.Transform.TransformPoint(new Vector3(0, BottleArt.MouthY + 0.3f, 0)) + new Vector3(0, 0.5f, 0);
            var foot = bottle.Transform.TransformPoint(new Vector3(0, -BottleArt.GlassBelow, 0));
            var side = bottle.Transform.TransformPoint(new Vector3(BottleArt.GlassWidth * 0.5f, 0, 0));
            Assert.True(play.Host.WorldToScreen(new Vector2(liftedTop.X, liftedTop.Y)).Y >= topBar.YMax, $"bottle {i} reaches under the top bar");
            Assert.True(play.Host.WorldToScreen(new Vector2(foot.X, foot.Y)).Y <= bottomBar.Y, $"bottle {i} reaches under the bottom bar");
            var x = play.Host.WorldToScreen(new Vector2(MathF.Abs(side.X), side.Y)).X;
            Assert.True(x <= width, $"bottle {i} leaves the screen sideways");
        }
    }

    private static Level Columns(int count)
    {
        var columns = new int[count][];
        for (var i = 0; i < count; i++) columns[i] = i < 2 ? [Red, Blue] : [];
        return PlayHost.Board(3, columns);
    }
}
