using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

public sealed class OpaqueHoleTests
{
    private static readonly Viewport Screen = new(0, 0, 540, 960);
    private static readonly Sprite Card = Sprite.FromImage("card", Sprite.RoundedRect("c", 128, 128, 40, Color.White).Rasterize(),
        border: SpriteBorder.All(44));

    [Fact]
    public void A_solid_card_hides_its_flat_middle_shrunk_to_whole_pixels_and_a_faded_or_turned_card_hides_nothing()
    {
        var card = SlicedCard(100, 200, 340, 400);
        Assert.True(OpaqueHole.SolidBox(card, Screen, TraitsOf, out var box));
        // The middle starts 44 units in; one pixel more is given up on each side.
        Assert.Equal(new Vector4(145, 245, 250, 310), box);

        Assert.False(OpaqueHole.SolidBox(card with { Color = new Color(1, 1, 1, 0.9f) }, Screen, TraitsOf, out _));
        var turned = card with { Transform = Matrix3x2.CreateRotation(0.1f) * card.Transform };
        Assert.False(OpaqueHole.SolidBox(turned, Screen, TraitsOf, out _));
    }

    [Fact]
    public void Each_command_is_cut_only_around_the_solid_boxes_painted_after_it_and_skipped_inside_one()
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass { Kind = PassKind.Ui });
        list.Add(DrawCommand.ForSprite(Sprite.White, Matrix3x2.CreateScale(540 / 4f, 960 / 4f), new Vector2(4, 4), Color.White), 0, 0);
        list.Add(SlicedCard(40, 40, 200, 200), 0, 1);
        list.Add(SlicedCard(60, 300, 420, 500), 0, 2);
        list.Add(SlicedCard(150, 400, 100, 100), 0, 3);
        list.Add(SlicedCard(300, 40, 200, 200), 0, 4);
        list.Add(SlicedCard(20, 20, 40, 40), 0, 5);
        list.EndPass();

        var holes = new OpaqueHoles();
        holes.Find(list, Screen, TraitsOf);
        // The full-screen backdrop is no hole (the cover skips what lies under it), nor is a card too small to pay.
        Assert.Equal([1, 2, 4], Enumerable.Range(0, holes.Count).Select(i => holes[i].Command));

        Span<Vector4> over = stackalloc Vector4[OpaqueHoles.PerCommand];
        Assert.Equal(3, holes.Over(0, 0, list[0], Screen, over));
        // The card inside the big one is wholly painted over by nothing after it...
        Assert.Equal(0, holes.Over(0, 3, list[3], Screen, over));
        // ...but drawn before it, the same card would be hidden; the big card is cut around nothing drawn later.
        Assert.Equal(-1, holes.Over(0, 1, SlicedCard(150, 400, 100, 100), Screen, over));
        Assert.Equal(0, holes.Over(0, 2, list[2], Screen, over));
        // A shadow under the first card overlaps it without lying inside it.
        Assert.Equal(1, holes.Over(0, 0, SlicedCard(28, 40, 224, 216), Screen, over));
        Assert.Equal(new Vector4(85, 85, 110, 110), over[0]);
    }

    [Theory]
    [InlineData("no boxes", new float[0])]
    [InlineData("one box inside", new float[] { 20, 20, 30, 30 })]
    [InlineData("a box over an edge", new float[] { -10, 40, 50, 20 })]
    [InlineData("a box over all of it", new float[] { -5, -5, 200, 200 })]
    [InlineData("two boxes side by side", new float[] { 10, 10, 20, 60, 40, 30, 30, 20 })]
    [InlineData("overlapping and nested boxes", new float[] { 10, 10, 50, 50, 30, 30, 50, 50, 35, 35, 5, 5, 70, 0, 10, 100 })]
    [InlineData("a box outside", new float[] { 200, 200, 10, 10 })]
    public void A_cut_rect_covers_every_pixel_outside_the_boxes_once_and_none_inside(string _, float[] numbers)
    {
        // The rect has fractional edges, as a sprite's has; the boxes lie on whole pixels, as solid boxes do.
        var rect = new Vector4(3.3f, 2.6f, 90.2f, 80.9f);
        var boxes = Enumerable.Range(0, numbers.Length / 4)
            .Select(i => new Vector4(numbers[4 * i], numbers[4 * i + 1], numbers[4 * i + 2], numbers[4 * i + 3])).ToArray();
        var pieces = new Vector4[RectCut.MostPieces(boxes.Length)];
        var n = RectCut.Cut(rect, boxes, pieces);

        for (var y = 0.5f; y < 100; y++)
        {
            for (var x = 0.5f; x < 100; x++)
            {
                var inRect = Inside(rect, x, y);
                var inBox = boxes.Any(b => Inside(b, x, y));
                var covered = pieces.Take(n).Count(p => Inside(p, x, y));
                Assert.True(covered == (inRect && !inBox ? 1 : 0), $"pixel ({x}, {y}) is covered {covered} times");
            }
        }
    }

    private static bool Inside(Vector4 r, float x, float y) => x >= r.X && x < r.X + r.Z && y >= r.Y && y < r.Y + r.W;

    private static TextureTraits TraitsOf(Sprite sprite) => TextureTraits.Of(sprite.Rasterize(), sprite.Border);

    private static DrawCommand SlicedCard(float x, float y, float w, float h) =>
        DrawCommand.ForSprite(Card, Matrix3x2.CreateTranslation(x, y), new Vector2(w, h), Color.White) with { Sliced = true };
}
