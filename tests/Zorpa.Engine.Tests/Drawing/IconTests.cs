/*
 * Rasterises the built-in icons and examines their pixels for coverage, clear corners and colour.
 * The theories list their cases from the enum, so a new icon kind is included by itself. Coin is
 * treated apart because it keeps its own gold instead of taking the requested colour.
 */
namespace Zorpa.Engine.Tests.Drawing;

public class IconTests
{
    public static TheoryData<IconKind> AllKinds() => new(Enum.GetValues<IconKind>());

    /// <summary>
    /// Coin would fail the grey test, as its gold has unequal channels even when white is asked
    /// for.
    /// </summary>
    public static TheoryData<IconKind> TintableKinds() => new(Enum.GetValues<IconKind>().Where(k => k != IconKind.Coin));

    /// <summary>
    /// Pixels are stored as four bytes with alpha last, so the loop starts at 3 and steps by 4.
    /// Solid pixels are counted as covered too.
    /// </summary>
    private static (int Covered, int Solid) Count(RgbaImage image)
    {
        int covered = 0, solid = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            if (image.Pixels[i] > 0) covered++;
            if (image.Pixels[i] == 255) solid++;
        }
        return (covered, solid);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_icon_draws_a_solid_shape_inside_clear_corners(IconKind kind)
    {
        var image = Sprite.Icon(kind.ToString(), kind, 128, Color.White).Rasterize();
        var (covered, solid) = Count(image);

        var area = 128 * 128;
        // Of 16384 pixels, between 1365 and 12288 may be covered, which rules out both a nearly
        // empty icon and a filled square.
        Assert.InRange(covered, area / 12, area * 3 / 4);
        Assert.True(solid > covered / 2, $"{kind}: only {solid} of {covered} covered pixels are solid");
        Assert.Equal(0, image.AlphaAt(0, 0));
        Assert.Equal(0, image.AlphaAt(127, 127));
    }

    [Theory]
    [MemberData(nameof(TintableKinds))]
    public void White_icons_are_grey_scale_so_they_tint_cleanly(IconKind kind)
    {
        var image = Sprite.Icon(kind.ToString(), kind, 64, Color.White).Rasterize();

        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            // The colour bytes of a fully clear pixel are never seen, so they are not held to the
            // rule.
            if (image.Pixels[i + 3] == 0) continue;
            Assert.Equal(image.Pixels[i], image.Pixels[i + 1]);
            Assert.Equal(image.Pixels[i], image.Pixels[i + 2]);
        }
    }

    [Fact]
    public void Coin_keeps_its_gold_whatever_colour_is_asked()
    {
        var blue = Sprite.Icon("coin", IconKind.Coin, 64, Color.Blue).Rasterize();

        // The middle column, three pixels from the top, lies on the coin's rim. Much red and
        // little blue means gold, where the requested blue would give the reverse.
        var rim = blue.GetPixel(32, 3);
        Assert.True(rim.R8 > 150 && rim.B8 < 60, $"rim is {rim}");
    }

    [Fact]
    public void Icons_take_the_colour_asked_for()
    {
        var red = Sprite.Icon("heart", IconKind.Heart, 64, Color.Red).Rasterize();

        // The point lies well inside the heart, away from soft edges, so the colour can be
        // compared exactly.
        Assert.Equal(Color.Red, red.GetPixel(32, 36));
    }
}
