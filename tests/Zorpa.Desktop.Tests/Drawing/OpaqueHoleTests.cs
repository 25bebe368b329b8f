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
    public void The_hole_is_the_biggest_solid_card_not_a_full_screen_backdrop_and_only_earlier_commands_lie_under_it()
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass { Kind = PassKind.Ui });
        list.Add(DrawCommand.ForSprite(Sprite.White, Matrix3x2.CreateScale(540 / 4f, 960 / 4f), new Vector2(4, 4), Color.White), 0, 0);
        list.Add(SlicedCard(40, 40, 200, 200), 0, 1);
        list.Add(SlicedCard(60, 300, 420, 500), 0, 2);
        list.Add(SlicedCard(300, 40, 200, 200), 0, 3);
        list.EndPass();

        var hole = OpaqueHole.Find(list, Screen, TraitsOf);
        Assert.Equal((0, 2), (hole.Pass, hole.Command));
        Assert.True(hole.IsUnder(0, 1));
        Assert.False(hole.IsUnder(0, 2));
        Assert.False(hole.IsUnder(0, 3));
        Assert.True(hole.Contains(SlicedCard(150, 400, 100, 100), Screen));
        Assert.False(hole.Contains(SlicedCard(40, 40, 200, 200), Screen));
    }

    private static TextureTraits TraitsOf(Sprite sprite) => TextureTraits.Of(sprite.Rasterize(), sprite.Border);

    private static DrawCommand SlicedCard(float x, float y, float w, float h) =>
        DrawCommand.ForSprite(Card, Matrix3x2.CreateTranslation(x, y), new Vector2(w, h), Color.White) with { Sliced = true };
}
