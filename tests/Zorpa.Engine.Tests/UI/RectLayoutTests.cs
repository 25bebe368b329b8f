/*
 * Checks how a Canvas picks its scale and how a RectTransform turns anchors, pivot, size and
 * offsets into a screen rect. The scenes are built in the Start callback, some with a screen size
 * of their own, and are then read back in pixels. Layout positions have y pointing up from the
 * anchor, while screen rects have y pointing down from the top, so a negative y offset moves an
 * element down the screen.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The reference is 1080 x 1920 and the scale is (width ratio)^(1 - match) x (height
    /// ratio)^match. At 1080 x 1440 the ratios are 1 and 0.75, so match 0.5 gives sqrt(0.75) =
    /// 0.866, where a plain average would give 0.875.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1440, 0f, 1f)]
    [InlineData(1080, 1440, 1f, 0.75f)]
    [InlineData(1080, 1440, 0.5f, 0.8660254f)]
    [InlineData(720, 1680, 0.5f, 0.7637626f)]
    public void Canvas_scale_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        Canvas canvas = null!;
        using var host = UiScene.Start(w =>
        {
            canvas = w.Ui.CreateCanvas("Canvas");
            canvas.MatchWidthOrHeight = match;
        }, width, height);

        UiScene.Near(expected, canvas.ScaleFactor, 1e-4f);
        UiScene.Near(width / expected, canvas.Size.X, 0.05f);
        UiScene.Near(expected, canvas.RectTransform.ScaleFactor, 1e-4f);
    }

    /// <summary>
    /// The smaller ratio wins: 411 / 1080 = 0.3806 is below 960 / 1920 = 0.5. The canvas then
    /// measures at least the reference size on both axes, with spare room on one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(411, 960, 0.38055556f)]
    [InlineData(720, 960, 0.5f)]
    public void A_fit_inside_canvas_keeps_the_whole_reference_rect_on_screen(int width, int height, float expected)
    {
        Canvas canvas = null!;
        using var host = UiScene.Start(w => canvas = w.Ui.CreateCanvas("Canvas"), width, height);
        // Set after the scene has started, and the scale is read without stepping a frame, so the
        // new mode has to count at once.
        canvas.FitInside = true;

        UiScene.Near(expected, canvas.ScaleFactor, 1e-4f);
        Assert.True(canvas.Size.X >= 1080f - 0.05f && canvas.Size.Y >= 1920f - 0.05f);
    }

    // The same three elements on a 9:16 screen and on a wider 3:4 one (scale sqrt(0.75)).
    [Theory]
    [InlineData(540, 960, "topLeft", 20f, 30f, 100f, 50f)]
    [InlineData(540, 960, "bottomRight", 420f, 880f, 100f, 50f)]
    [InlineData(540, 960, "stretched", 50f, 100f, 440f, 760f)]
    [InlineData(540, 960, "centre", 270f, 355f, 100f, 50f)]
    [InlineData(1080, 1440, "topLeft", 34.641f, 51.962f, 173.205f, 86.603f)]
    [InlineData(1080, 1440, "bottomRight", 872.154f, 1301.436f, 173.205f, 86.603f)]
    [InlineData(1080, 1440, "stretched", 86.603f, 173.205f, 906.795f, 1093.59f)]
    [InlineData(1080, 1440, "centre", 540f, 503.494f, 173.205f, 86.603f)]
    public void Anchors_pivot_and_size_give_the_screen_rect(int width, int height, string element, float x, float y, float w, float h)
    {
        var rects = new Dictionary<string, RectTransform>();
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            // Pinned lines the element's own corner up with the anchor, so offsets are margins. At
            // scale 0.5 the (40, -60) gives x 20 and y 30; in the opposite corner x is 540 - 100 -
            // 20 = 420.
            rects["topLeft"] = UiScene.Pinned(world, root, "TL", new Vector2(0, 1), new Vector2(200, 100), new Vector2(40, -60));
            rects["bottomRight"] = UiScene.Pinned(world, root, "BR", new Vector2(1, 0), new Vector2(200, 100), new Vector2(-40, 60));
            var stretched = world.Ui.CreateRect("Stretch", root);
            stretched.Stretch(left: 100, top: 200, right: 100, bottom: 200);
            rects["stretched"] = stretched;
            rects["centre"] = UiScene.Centered(world, root, "C", new Vector2(200, 100), new Vector2(100, 200));
        }, width, height);
        host.StepFrames();

        UiScene.Near(new Rect(x, y, w, h), rects[element].ScreenRect);
    }

    [Fact]
    public void A_resized_screen_moves_the_layout_on_the_next_read()
    {
        RectTransform corner = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            corner = UiScene.Pinned(world, root, "BR", new Vector2(1, 0), new Vector2(200, 100));
        });
        UiScene.Near(new Rect(440, 910, 100, 50), corner.ScreenRect);

        // No frame is stepped between the resize and the read, so the rect must be worked out from
        // the current screen. The scale goes from 0.5 to 1, which doubles position and size.
        host.World.Screen.Resize(1080, 1920);

        UiScene.Near(new Rect(880, 1820, 200, 100), corner.ScreenRect);
    }

    [Fact]
    public void Children_are_laid_out_inside_their_parent_and_follow_its_scale_and_rotation()
    {
        RectTransform panel = null!, child = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            panel = UiScene.Centered(world, root, "Panel", new Vector2(400, 200));
            child = UiScene.Pinned(world, panel.Transform, "Child", new Vector2(1, 1), new Vector2(100, 50));
        });
        UiScene.Near(new Rect(320, 430, 50, 25), child.ScreenRect);

        // The panel grows about its centre (270, 480) to x 70..470 and y 380..580. The child in
        // its top-right corner doubles along with it, to 100 x 50 at (370, 380).
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        host.StepFrames();
        UiScene.Near(new Rect(370, 380, 100, 50), child.ScreenRect);

        // The scale is put back first, so that the next rect shows the rotation alone.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalAngle = 90;
        host.StepFrames();
        // A quarter turn counter-clockwise takes the panel's top-right corner to its top-left on screen.
        UiScene.Near(new Rect(220, 380, 25, 50), child.ScreenRect);
        Assert.True(child.ContainsScreenPoint(new Vector2(232, 405)));
        // The point is on the left edge of the unturned panel, but the turned one only covers x
        // 220..320, so the hit test has to follow the rotation.
        Assert.False(panel.ContainsScreenPoint(new Vector2(170, 470)));
    }

    [Fact]
    public void Setting_the_offsets_keeps_the_anchors_and_moves_the_edges()
    {
        RectTransform rt = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            rt = world.Ui.CreateRect("Bar", root);
            // Both anchors are on the top edge and span the width, so x offsets are margins from
            // the sides and y offsets are distances from the top.
            rt.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            rt.Pivot = new Vector2(0.5f, 1);
            rt.OffsetMin = new Vector2(20, -150);
            rt.OffsetMax = new Vector2(-20, -10);
        });

        // The size delta is OffsetMax minus OffsetMin: -20 - 20 = -40 and -10 + 150 = 140. The bar
        // is therefore 1080 - 40 = 1040 units wide, 520 pixels.
        Assert.Equal(new Vector2(-40, 140), rt.SizeDelta);
        UiScene.Near(new Rect(10, 5, 520, 70), rt.ScreenRect);
    }
}
