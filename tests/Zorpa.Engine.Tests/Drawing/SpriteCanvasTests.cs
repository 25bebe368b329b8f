/*
 * Paints shapes on a small transparent image and reads single pixels back to check coverage, fill
 * rules, paints, blending and clipping. Blank makes the image and the canvas that draws into it,
 * so results can be read right after a call. Coordinates are in pixels with y growing downward,
 * and the middle of pixel (x, y) lies at (x + 0.5, y + 0.5). With an opaque paint, alpha 255 means
 * full coverage, 0 untouched, and values between a partly covered edge.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.Drawing;

public class SpriteCanvasTests
{
    private static readonly Color Fill = Color.FromBytes(40, 160, 220);

    private static (RgbaImage Image, SpriteCanvas Canvas) Blank(int w = 64, int h = 64)
    {
        var image = new RgbaImage(w, h);
        return (image, new SpriteCanvas(image));
    }

    [Fact]
    public void Circle_is_solid_inside_untouched_outside_and_soft_on_its_edge()
    {
        var (image, canvas) = Blank();

        canvas.FillCircle(32, 32, 20.5f, Fill);

        Assert.Equal(Fill, image.GetPixel(32, 32));
        Assert.Equal(0, image.AlphaAt(32, 5));
        Assert.Equal(0, image.AlphaAt(2, 2));
        // The rim crosses the middle of column 52 on the centre row: about half covered, same colour.
        var edge = image.GetPixel(52, 32);
        Assert.InRange(edge.A8, 100, 155);
        Assert.Equal((Fill.R8, Fill.G8, Fill.B8), (edge.R8, edge.G8, edge.B8));
    }

    [Fact]
    public void Rounded_rect_has_transparent_corners_and_full_edges()
    {
        var (image, canvas) = Blank(100, 60);

        canvas.FillRoundedRect(0, 0, 100, 60, 16, Fill);

        // Pixel (2, 2) has its middle 13.5 from the corner's centre (16, 16) on both axes, about
        // 19.1 away and so beyond the radius of 16.
        foreach (var (x, y) in new[] { (0, 0), (99, 0), (0, 59), (99, 59), (2, 2) })
            Assert.Equal(0, image.AlphaAt(x, y));
        foreach (var (x, y) in new[] { (50, 0), (0, 30), (99, 30), (50, 59), (50, 30), (16, 16) })
            Assert.Equal(255, image.AlphaAt(x, y));
    }

    [Fact]
    public void Each_corner_can_have_its_own_radius()
    {
        var (image, canvas) = Blank(40, 40);

        // The first and third radii belong to the top left and bottom right corners, the second
        // and fourth to the other two.
        canvas.FillRoundedRect(0, 0, 40, 40, new CornerRadii(0, 15, 0, 15), Fill);

        Assert.Equal(255, image.AlphaAt(0, 0));
        Assert.Equal(0, image.AlphaAt(39, 0));
        Assert.Equal(255, image.AlphaAt(39, 39));
        Assert.Equal(0, image.AlphaAt(0, 39));
    }

    [Fact]
    public void Rect_edges_get_their_exact_share_of_a_pixel()
    {
        var (image, canvas) = Blank(4, 2);

        // The rectangle runs from x 0.5 to 2.25. Column 0 is half covered (127.5, stored as 128),
        // column 1 fully, column 2 a quarter (63.75, stored as 64).
        canvas.FillRect(0.5f, 0, 1.75f, 1, Color.White);

        Assert.Equal(new byte[] { 128, 255, 64, 0 }, Enumerable.Range(0, 4).Select(x => image.AlphaAt(x, 0)));
        Assert.Equal(0, image.AlphaAt(1, 1));
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0)]
    [InlineData(FillRule.NonZero, 255)]
    public void Nested_outlines_cut_a_hole_only_with_even_odd(FillRule rule, byte centreAlpha)
    {
        var (image, canvas) = Blank();
        Vector2[] outer = [new(4, 4), new(60, 4), new(60, 60), new(4, 60)];
        // Both outlines run the same way round, so the winding number at the centre is 2: non-zero
        // fills it, while even-odd counts two crossings and leaves it empty.
        Vector2[] inner = [new(20, 20), new(44, 20), new(44, 44), new(20, 44)];

        canvas.FillContours([outer, inner], Fill, rule);

        Assert.Equal(centreAlpha, image.AlphaAt(32, 32));
        Assert.Equal(255, image.AlphaAt(10, 32));
        Assert.Equal(0, image.AlphaAt(1, 1));
    }

    [Fact]
    public void Concave_polygon_leaves_its_notch_empty()
    {
        var (image, canvas) = Blank();
        Vector2[] ell = [new(8, 8), new(24, 8), new(24, 40), new(56, 40), new(56, 56), new(8, 56)];

        canvas.FillPolygon(ell, Fill);

        Assert.Equal(255, image.AlphaAt(16, 20));
        Assert.Equal(255, image.AlphaAt(48, 48));
        Assert.Equal(0, image.AlphaAt(40, 20));
    }

    [Fact]
    public void Polygon_edge_pixels_are_partly_covered()
    {
        var (image, canvas) = Blank();

        canvas.FillPolygon([new(10, 10.5f), new(50, 10.5f), new(50, 50), new(10, 50)], Fill);

        // The top edge at y 10.5 halves row 10, for an alpha near 128; the range leaves room for
        // limited precision in the coverage.
        Assert.InRange(image.AlphaAt(30, 10), 120, 136);
        Assert.Equal(255, image.AlphaAt(30, 11));
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_colour_to_bottom_colour()
    {
        var (image, canvas) = Blank(8, 100);

        canvas.FillRect(0, 0, 8, 100, Paint.Vertical(Color.Black, Color.White));

        // Sampling at pixel middles puts row 0 at 0.5 / 100 of the way, about 1, and row 99 at
        // about 254, so neither end has to be exact.
        Assert.InRange(image.GetPixel(4, 0).R8, 0, 4);
        Assert.InRange(image.GetPixel(4, 50).R8, 124, 132);
        Assert.InRange(image.GetPixel(4, 99).R8, 251, 255);
    }

    [Fact]
    public void Horizontal_and_radial_gradients_follow_their_axis()
    {
        var (image, canvas) = Blank(100, 100);

        canvas.FillRect(0, 0, 100, 50, Paint.Horizontal(Color.Red, Color.Blue));
        canvas.FillCircle(50, 75, 25, Paint.Radial(Color.White, Color.Black, new Vector2(50, 75), 25));

        Assert.True(image.GetPixel(2, 25).R8 > 240 && image.GetPixel(97, 25).B8 > 240);
        Assert.True(image.GetPixel(50, 75).R8 > 245);
        // The middle of row 99 is 24.5 below the centre, 98% of the radius, so the paint is almost
        // black there.
        Assert.True(image.GetPixel(50, 99).R8 < 20);
    }

    [Fact]
    public void Half_transparent_paint_blends_source_over()
    {
        var (image, canvas) = Blank(4, 4);
        canvas.FillRect(0, 0, 4, 4, Color.Blue);

        canvas.FillRect(0, 0, 2, 4, Color.Red.WithAlpha(0.5f));

        // Half of 255 is 127.5, stored as 128 both for the red added and for the blue left.
        Assert.Equal(Color.FromBytes(128, 0, 128), image.GetPixel(0, 0));
        Assert.Equal(Color.Blue, image.GetPixel(3, 0));
    }

    [Fact]
    public void Paint_over_nothing_keeps_its_colour_and_alpha()
    {
        var (image, canvas) = Blank(2, 2);

        canvas.FillRect(0, 0, 2, 2, Color.FromBytes(200, 100, 50, 64));

        // A premultiplied result would read about (50, 25, 13) here.
        Assert.Equal(Color.FromBytes(200, 100, 50, 64), image.GetPixel(1, 1));
    }

    [Fact]
    public void Erase_cuts_a_hole()
    {
        var (image, canvas) = Blank();
        canvas.FillRect(0, 0, 64, 64, Fill);

        // The mode is canvas state, so it has to be set after the background is filled.
        canvas.Blend = BlendMode.Erase;
        canvas.FillCircle(32, 32, 10, Color.White);

        Assert.Equal(0, image.AlphaAt(32, 32));
        Assert.Equal(255, image.AlphaAt(5, 5));
    }

    [Fact]
    public void Thick_line_has_round_caps()
    {
        var (image, canvas) = Blank();

        canvas.StrokeLine(new Vector2(16, 32), new Vector2(48, 32), 12, Fill);

        // The stroke reaches 6 to each side of y 32, so it covers rows 26 to 37.
        Assert.Equal(255, image.AlphaAt(32, 27));
        Assert.Equal(0, image.AlphaAt(32, 24));
        Assert.Equal(255, image.AlphaAt(11, 31)); // inside the cap, beyond the end point
        Assert.Equal(0, image.AlphaAt(11, 26)); // a square cap would cover this corner
    }

    [Fact]
    public void Polyline_paints_its_joints_once()
    {
        var (image, canvas) = Blank();

        canvas.StrokePolyline([new(10, 10), new(32, 40), new(54, 10)], 8, Color.White.WithAlpha(0.5f));

        // The two segments overlap at the joint; blending them one after the other would give 0.75
        // alpha there, about 191.
        Assert.Equal(128, image.AlphaAt(32, 39));
        Assert.Equal(0, image.AlphaAt(32, 10));
    }

    [Fact]
    public void Strokes_follow_the_outline_and_leave_the_inside_empty()
    {
        var (image, canvas) = Blank(100, 100);

        canvas.StrokeCircle(50, 50, 30, 4, Fill);
        canvas.StrokeRoundedRect(5, 5, 90, 90, 10, 2, Fill);

        // The strokes are centred on their outlines: the circle's band spans radii 28 to 32, and
        // the middle of column 80 is 30.5 away.
        Assert.Equal(255, image.AlphaAt(80, 50));
        Assert.Equal(0, image.AlphaAt(50, 50));
        Assert.Equal(255, image.AlphaAt(50, 5));
        Assert.Equal(0, image.AlphaAt(50, 10));
    }

    [Fact]
    public void Ring_and_ellipse_cover_their_bands()
    {
        var (image, canvas) = Blank(100, 100);

        canvas.FillRing(30, 30, 20, 10, Fill);
        canvas.FillEllipse(70, 80, 25, 10, Fill);

        Assert.Equal(0, image.AlphaAt(30, 30));
        Assert.Equal(255, image.AlphaAt(45, 30));
        Assert.Equal(255, image.AlphaAt(92, 80));
        Assert.Equal(0, image.AlphaAt(70, 93));
    }

    [Fact]
    public void Shapes_off_the_canvas_are_clipped_without_error()
    {
        var (image, canvas) = Blank(16, 16);

        // The circle reaches x 5 and the polygon starts at x 10, so each shows at one side of the
        // canvas. The line has no pixel check of its own and just must not throw.
        canvas.FillCircle(-5, 8, 10, Fill);
        canvas.FillPolygon([new(10, -20), new(40, 8), new(10, 40)], Fill);
        canvas.StrokeLine(new Vector2(-100, -100), new Vector2(100, 100), 3, Fill);

        Assert.Equal(255, image.AlphaAt(0, 8));
        Assert.Equal(255, image.AlphaAt(15, 8));
    }
}
