/*
 * Checks the draw commands that Image and Text produce: kind, texture crop, size, colour, order
 * and screen bounds. DrawImage sets up one image using the Bar sprite, steps the host and returns
 * the single command drawn with that sprite; the later tests build their own hierarchies and read
 * the draw list directly. The canvas scale is 0.5 here, so expected pixels are half the reference
 * units.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class ImageTextTests
{
    private static readonly Sprite Bar = Sprite.RoundedRect("bar", 64, 16, 4, Color.White);

    // The image covers screen x 170..370, y 455..505 (400 x 100 reference units).
    private static DrawCommand DrawImage(Action<Image> setup)
    {
        Image image = null!;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            image = UiScene.Centered(world, root, "Bar", new Vector2(400, 100)).GameObject.AddComponent<Image>();
            image.Sprite = Bar;
            // The setup runs after the sprite and size are in place, so a test can override either
            // of them.
            setup(image);
        });
        host.StepFrames();
        // Commands are picked by sprite, and Single fails on none as well as on several, so an
        // image that splits into more than one command breaks these tests.
        var found = host.World.DrawList.Commands.ToArray().Where(c => c.Sprite == Bar).ToArray();
        return Assert.Single(found);
    }

    /// <summary>
    /// The image is 200 x 50 pixels. A horizontal fill of 0.25 keeps 50 pixels, from the left for
    /// origin 0 and from the right (x 320) for origin 1. V runs downwards, so a vertical 0.4 from
    /// origin 0 keeps the bottom 20 pixels, V 0.6 to 1, and origin 1 keeps the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f, 170f, 455f, 50f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 1f, 1f, 320f, 455f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0f, 0.6f, 1f, 1f, 170f, 485f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0f, 0f, 1f, 0.4f, 170f, 455f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 0f, 0f, 1f, 1f, 170f, 455f, 200f, 50f)]
    public void Fill_amount_crops_the_rect_and_the_texture_alike(FillMethod method, int origin, float amount,
        float u0, float v0, float u1, float v1, float x, float y, float w, float h)
    {
        var cmd = DrawImage(image =>
        {
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = amount;
        });

        Assert.Equal(DrawKind.Sprite, cmd.Kind);
        UiScene.Near(new Rect(u0, v0, u1 - u0, v1 - v0), Rect.FromMinMax(cmd.UvMin, cmd.UvMax), 1e-4f);
        UiScene.Near(new Rect(x, y, w, h), UiScene.ScreenBounds(cmd));
    }

    [Fact]
    public void A_radial_fill_is_one_radial_command_over_the_whole_rect()
    {
        var cmd = DrawImage(image =>
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = 0.3f;
        });

        // A radial fill does not crop anything: the amount travels in the command's Fill and the
        // bounds stay those of the full image.
        Assert.Equal(DrawKind.RadialSprite, cmd.Kind);
        Assert.Equal(0.3f, cmd.Fill);
        UiScene.Near(new Rect(170, 455, 200, 50), UiScene.ScreenBounds(cmd));
    }

    /// <summary>
    /// Size is the rect in sprite pixels, 400 x 100 units times the multiplier, while the bounds on
    /// screen do not change. At multiplier 2 the same rect counts as 800 x 200, so a border of
    /// fixed pixel size takes up half as much of it.
    /// </summary>
    [Theory]
    [InlineData(1f, 400f, 100f)]
    [InlineData(2f, 800f, 200f)]
    public void A_sliced_image_measures_its_rect_in_sprite_pixels_so_borders_keep_their_size(float multiplier, float w, float h)
    {
        var cmd = DrawImage(image =>
        {
            image.Type = ImageType.Sliced;
            image.PixelsPerUnitMultiplier = multiplier;
        });

        Assert.True(cmd.Sliced);
        Assert.Equal(new Vector2(w, h), cmd.Size);
        UiScene.Near(new Rect(170, 455, 200, 50), UiScene.ScreenBounds(cmd));
    }

    /// <summary>
    /// The rect is made square, 200 x 200 pixels on screen. The sprite is 64 x 16, or 4:1, so with
    /// the aspect kept it is 200 x 50 and centred at y 480, which puts its top at 455.
    /// </summary>
    [Theory]
    [InlineData(false, 170f, 380f, 200f, 200f)]
    [InlineData(true, 170f, 455f, 200f, 50f)]
    public void Preserve_aspect_centres_the_sprite_at_its_own_proportions(bool preserve, float x, float y, float w, float h)
    {
        var cmd = DrawImage(image =>
        {
            image.PreserveAspect = preserve;
            image.RectTransform.SizeDelta = new Vector2(400, 400);
        });

        UiScene.Near(new Rect(x, y, w, h), UiScene.ScreenBounds(cmd));
    }

    [Fact]
    public void Graphics_draw_in_hierarchy_order_with_group_alpha_multiplied_in()
    {
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var panel = UiScene.Centered(world, root, "Panel", new Vector2(600, 600));
            panel.GameObject.AddComponent<Image>().Color = Color.Blue;
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var title = UiScene.Centered(world, panel.Transform, "Title", new Vector2(500, 100)).GameObject.AddComponent<Text>();
            title.Value = "Level 3";
            title.Bold = true;
            title.OutlineColor = Color.Black;
            title.OutlineWidth = 3;
            var icon = UiScene.Centered(world, title.Transform, "Star", new Vector2(50, 50)).GameObject.AddComponent<Image>();
            icon.Color = Color.Yellow;
            // The footer is a sibling of the panel, outside its group, so it draws last and keeps
            // its full alpha, while the star two levels down is still halved.
            UiScene.Centered(world, root, "Footer", new Vector2(100, 100)).GameObject.AddComponent<Image>().Color = Color.Red;
        });
        host.StepFrames();

        // Only the slice belonging to the UI pass is compared, so commands of other passes cannot
        // upset the expected order.
        var ui = host.World.DrawList.Passes.ToArray().Single(p => p.Kind == PassKind.Ui);
        var cmds = host.World.DrawList.Commands.Slice(ui.Start, ui.Count).ToArray();
        Assert.Equal([DrawKind.Sprite, DrawKind.Text, DrawKind.Sprite, DrawKind.Sprite], cmds.Select(c => c.Kind));
        Assert.Equal(new Color(0, 0, 1, 0.5f), cmds[0].Color);
        // The group alpha applies to the outline as well as the fill: opaque black comes out at
        // 0.5.
        Assert.Equal(("Level 3", true, 3f, 0.5f), (cmds[1].Text, cmds[1].Bold, cmds[1].OutlineWidth, cmds[1].OutlineColor.A));
        Assert.Equal(Color.Yellow.WithAlpha(0.5f), cmds[2].Color);
        Assert.Equal(Color.Red, cmds[3].Color);
    }

    [Fact]
    public void Text_sizes_are_in_reference_units_and_a_shadow_draws_first()
    {
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var text = UiScene.Centered(world, root, "Coins", new Vector2(300, 80)).GameObject.AddComponent<Text>();
            text.Value = "1 250";
            text.FontSize = 48;
            text.ShadowColor = new Color(0, 0, 0, 0.4f);
            text.ShadowOffset = new Vector2(0, 6);
        });
        host.StepFrames();

        var texts = host.World.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(2, texts.Length);
        Assert.Equal(0.4f, texts[0].Color.A);
        Assert.Equal(Color.White, texts[1].Color);
        Assert.Equal(48f, texts[1].FontSize);
        UiScene.Near(new Rect(195, 460, 150, 40), UiScene.ScreenBounds(texts[1]));
        // The shadow has the text's own bounds moved by its offset: 6 units at scale 0.5 is 3
        // pixels down, from y 460 to 463.
        UiScene.Near(new Rect(195, 463, 150, 40), UiScene.ScreenBounds(texts[0]));
    }
}
