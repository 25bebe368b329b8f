/*
 * Checks that enabling an emojyHandler shows one randomly picked face and never the last in its
 * array. Each test builds a small scene with the faces as children of the handler's object, then
 * reads which of them are active.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class EmojyHandlerTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Each_enable_shows_exactly_one_face_and_never_the_last(int faces)
    {
        emojyHandler handler = null!;
        using var host = ScreenPiecesHost.Start(world =>
        {
            var root = world.CreateObject("Emoji");
            handler = root.AddComponent<emojyHandler>();
            // A fixed seed makes the picks the same in each run.
            handler.Random = new Random(7);
            handler.emojy = Enumerable.Range(0, faces).Select(i => world.CreateObject($"face{i}", root.Transform)).ToArray();
        });
        var seen = new HashSet<int>();

        for (var round = 0; round < 60; round++)
        {
            // Switching the object off and on makes the handler pick anew.
            handler.GameObject.SetActive(false);
            handler.GameObject.SetActive(true);
            host.StepFrames();

            var shown = handler.emojy.Select((f, i) => (f, i)).Where(p => p.f.ActiveSelf).Select(p => p.i).ToList();
            Assert.Single(shown);
            Assert.NotEqual(faces - 1, shown[0]);
            seen.Add(shown[0]);
        }
        // With four faces, 0, 1 and 2 must each turn up within the 60 rounds; with two, only face
        // 0 can.
        Assert.Equal(Enumerable.Range(0, faces - 1), seen.Order());
    }

    [Fact]
    public void A_single_face_is_the_last_one_and_stays_hidden()
    {
        emojyHandler handler = null!;
        using var host = ScreenPiecesHost.Start(world =>
        {
            var root = world.CreateObject("Emoji");
            handler = root.AddComponent<emojyHandler>();
            handler.emojy = [world.CreateObject("only", root.Transform)];
        });

        Assert.False(handler.emojy[0].ActiveSelf);
        // With the last face excluded nothing is left to pick, and -1 stands for no face.
        Assert.Equal(-1, handler.Shown);
    }
}
