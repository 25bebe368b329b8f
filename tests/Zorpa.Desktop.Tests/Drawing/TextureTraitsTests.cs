/*
 * Checks what TextureTraits.Of reads from pixels and a border: whether the image is opaque, and
 * whether its middle is one flat colour. Neither follows from the other, as the card and the
 * gradient show.
 */
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Drawing;

public sealed class TextureTraitsTests
{
    [Fact]
    public void A_card_has_a_flat_middle_and_soft_corners_so_it_is_not_opaque()
    {
        var card = Sprite.RoundedRect("card", 128, 128, 40, Color.White);
        // The border of 44 is wider than the corner radius of 40, which keeps the soft corners out
        // of the middle.
        card = Sprite.FromImage("card", card.Rasterize(), border: SpriteBorder.All(44));
        var traits = TextureTraits.Of(card.Rasterize(), card.Border);
        Assert.False(traits.Opaque);
        Assert.True(traits.FlatCentre);
        Assert.Equal(Color.White, traits.CentreColor);
    }

    [Fact]
    public void A_gradient_is_opaque_but_not_flat_and_a_centre_touching_a_corner_is_not_flat()
    {
        var sky = new RgbaImage(4, 16);
        // Blue climbs from 0 in row 0 to 15 / 15 = 1 in row 15, so no two rows match.
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 4; x++) sky.SetPixel(x, y, new Color(0.2f, 0.4f, y / 15f));
        var traits = TextureTraits.Of(sky, default);
        Assert.True(traits.Opaque);
        Assert.False(traits.FlatCentre);

        // The flat region is read one texel past the border: a round corner reaching into it spoils it.
        var card = Sprite.RoundedRect("tight", 64, 64, 30, Color.White).Rasterize();
        Assert.False(TextureTraits.Of(card, SpriteBorder.All(5)).FlatCentre);
        // With a radius of 30, a border of 31 less that one texel starts at 30, just clear of the
        // corner.
        Assert.True(TextureTraits.Of(card, SpriteBorder.All(31)).FlatCentre);
    }
}
