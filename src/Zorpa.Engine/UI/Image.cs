using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Draws a sprite (a plain white one when none is set) over its rect: stretched, nine-sliced, or filled
/// part-way horizontally, vertically or radially.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Adds an image to <paramref name="rect"/>; a sprite with slice borders is drawn nine-sliced.</summary>
    public static Image AddTo(RectTransform rect, Sprite? sprite, Color color, bool raycast = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        if (sprite != null && sprite.Border.IsSliced) image.Type = ImageType.Sliced;
        return image;
    }

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>For horizontal fills 0 is left and 1 right; for vertical fills 0 is bottom and 1 top. Radial fills start at the top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect inside the rect, centred, for simple and filled images.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per reference unit for sliced borders: 2 draws the borders at half their pixel size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    protected override void OnPopulate(DrawList list, RectTransform rect, Color color)
    {
        if (color.A <= 0) return;
        var sprite = Sprite ?? Sprite.White;
        var area = rect.LocalRectNow;
        if (area.Width <= 0 || area.Height <= 0) return;
        if (PreserveAspect && Type != ImageType.Sliced) area = FitAspect(area, sprite);
        switch (Type)
        {
            case ImageType.Sliced:
                var mult = PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f;
                var px = area.Size * mult;
                var sliced = DrawCommand.ForSprite(sprite, AreaToScreen(rect, area, px), px, color);
                sliced.Sliced = true;
                Submit(list, sliced);
                break;
            case ImageType.Filled:
                SubmitFilled(list, rect, sprite, area, color);
                break;
            default:
                Submit(list, DrawCommand.ForSprite(sprite, AreaToScreen(rect, area, area.Size), area.Size, color));
                break;
        }
    }

    private void SubmitFilled(DrawList list, RectTransform rect, Sprite sprite, Rect area, Color color)
    {
        var f = _fillAmount;
        if (f <= 0) return;
        if (FillMethod == FillMethod.Radial360)
        {
            var radial = DrawCommand.ForSprite(sprite, AreaToScreen(rect, area, area.Size), area.Size, color);
            radial.Kind = DrawKind.RadialSprite;
            radial.Fill = f;
            Submit(list, radial);
            return;
        }
        // Crop the rect and the texture coordinates alike (texture v runs downwards, local y upwards).
        Rect part;
        Vector2 uvMin, uvMax;
        if (FillMethod == FillMethod.Horizontal)
        {
            var fromRight = FillOrigin == 1;
            part = new Rect(fromRight ? area.XMax - area.Width * f : area.X, area.Y, area.Width * f, area.Height);
            uvMin = new Vector2(fromRight ? 1 - f : 0, 0);
            uvMax = new Vector2(fromRight ? 1 : f, 1);
        }
        else
        {
            var fromTop = FillOrigin == 1;
            part = new Rect(area.X, fromTop ? area.YMax - area.Height * f : area.Y, area.Width, area.Height * f);
            uvMin = new Vector2(0, fromTop ? 0 : 1 - f);
            uvMax = new Vector2(1, fromTop ? f : 1);
        }
        var cmd = DrawCommand.ForSprite(sprite, AreaToScreen(rect, part, part.Size), part.Size, color);
        cmd.UvMin = uvMin;
        cmd.UvMax = uvMax;
        Submit(list, cmd);
    }

    private static Rect FitAspect(Rect area, Sprite sprite)
    {
        if (sprite.PixelWidth <= 0 || sprite.PixelHeight <= 0) return area;
        var aspect = (float)sprite.PixelWidth / sprite.PixelHeight;
        var w = area.Width;
        var h = w / aspect;
        if (h > area.Height)
        {
            h = area.Height;
            w = h * aspect;
        }
        return new Rect(area.X + (area.Width - w) * 0.5f, area.Y + (area.Height - h) * 0.5f, w, h);
    }
}
