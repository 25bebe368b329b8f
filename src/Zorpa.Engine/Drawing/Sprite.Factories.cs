using System.Numerics;

namespace Zorpa.Engine;

public sealed partial class Sprite
{
    private const int PlaceholderTile = 8;
    private static readonly Color Magenta = new(1, 0, 1);
    private static readonly Color CheckerDark = new(0.1f, 0, 0.1f);

    /// <summary>A 4x4 white sprite for plain quads; tint it to colour them.</summary>
    public static Sprite White { get; } = FromImage("white", Solid(4, 4, Color.White));

    /// <summary>
    /// A rounded rectangle with an optional outline drawn inside its edge. The border is set to the
    /// radius plus the outline, so it 9-slices to any size without stretching its corners.
    /// </summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, Paint fill, Color? outline = null,
        float outlineWidth = 0, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(width, height);
        var ow = outline.HasValue ? MathF.Max(0, outlineWidth) : 0;
        var slice = MathF.Min(MathF.Ceiling(radius + ow), MathF.Floor(MathF.Min(width, height) / 2f));
        return new Sprite(name, width, height, () => Draw(width, height, c =>
        {
            if (ow > 0)
            {
                c.FillRoundedRect(0, 0, width, height, radius, outline!.Value);
                c.FillRoundedRect(ow, ow, width - 2 * ow, height - 2 * ow, MathF.Max(0, radius - ow), fill);
            }
            else
            {
                c.FillRoundedRect(0, 0, width, height, radius, fill);
            }
        }), pivot, pixelsPerUnit, SpriteBorder.All(MathF.Max(0, slice)));
    }

    /// <summary>A filled circle, optionally outlined inside its edge.</summary>
    public static Sprite Circle(string name, int diameter, Paint fill, Color? outline = null, float outlineWidth = 0,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(diameter, diameter);
        var r = diameter / 2f - 0.5f;
        var ow = outline.HasValue ? MathF.Max(0, outlineWidth) : 0;
        return new Sprite(name, diameter, diameter, () => Draw(diameter, diameter, c =>
        {
            var m = diameter / 2f;
            if (ow > 0) c.FillCircle(m, m, r, outline!.Value);
            c.FillCircle(m, m, r - ow, fill);
        }), pivot, pixelsPerUnit, default);
    }

    /// <summary>A ring of the given outer diameter and band thickness, both in pixels.</summary>
    public static Sprite Ring(string name, int diameter, float thickness, Paint fill,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(diameter, diameter);
        var r = diameter / 2f - 0.5f;
        return new Sprite(name, diameter, diameter,
            () => Draw(diameter, diameter, c => c.FillRing(diameter / 2f, diameter / 2f, r, r - thickness, fill)),
            pivot, pixelsPerUnit, default);
    }

    /// <summary>
    /// A regular hexagon <paramref name="size"/> pixels from corner to corner (the sprite's height when
    /// pointy-top, its width otherwise), with optional rounded corners and an inner outline.
    /// </summary>
    public static Sprite Hexagon(string name, int size, bool pointyTop, Paint fill, Color? outline = null,
        float outlineWidth = 0, float cornerRadius = 0, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(size, size);
        var across = (int)MathF.Ceiling(size * MathF.Sqrt(3) / 2);
        var (w, h) = pointyTop ? (across, size) : (size, across);
        var inner = (size / 2f - 0.5f) * MathF.Sqrt(3) / 2;
        var round = Math.Clamp(cornerRadius, 0, inner * 0.9f);
        var ow = outline.HasValue ? MathF.Max(0, outlineWidth) : 0;
        return new Sprite(name, w, h, () => Draw(w, h, c =>
        {
            var centre = new Vector2(w / 2f, h / 2f);
            float Hex(Vector2 p, float shrink) =>
                ShapeDistance.Hexagon(p, centre, inner - round - shrink, pointyTop) - round;
            if (ow > 0) c.FillDistanceField(0, 0, w, h, p => Hex(p, 0), outline!.Value, exactDistance: true);
            c.FillDistanceField(0, 0, w, h, p => Hex(p, ow), fill, exactDistance: true);
        }), pivot, pixelsPerUnit, default);
    }

    /// <summary>A filled outline given in the sprite's own pixels (y down, (0, 0) its top-left corner).</summary>
    public static Sprite Polygon(string name, int width, int height, IReadOnlyList<Vector2> points, Paint fill,
        FillRule rule = FillRule.NonZero, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(width, height);
        ArgumentNullException.ThrowIfNull(points);
        var copy = points.ToArray();
        return new Sprite(name, width, height, () => Draw(width, height, c => c.FillPolygon(copy, fill, rule)),
            pivot, pixelsPerUnit, default);
    }

    /// <summary>A rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>, as backgrounds use.</summary>
    public static Sprite Gradient(string name, int width, int height, Color top, Color bottom,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(width, height);
        return new Sprite(name, width, height,
            () => Draw(width, height, c => c.FillRect(0, 0, width, height, Engine.Paint.Vertical(top, bottom))),
            pivot, pixelsPerUnit, default);
    }

    /// <summary>One of the built-in icons, <paramref name="size"/> pixels square, in <paramref name="color"/> (the coin keeps its gold).</summary>
    public static Sprite Icon(string name, IconKind kind, int size, Color color,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        CheckSize(size, size);
        return new Sprite(name, size, size, () => Draw(size, size, c => IconPainter.Paint(c, kind, color)),
            pivot, pixelsPerUnit, default);
    }

    /// <summary>A picture the caller paints itself on a transparent canvas of the given size, when first needed.</summary>
    public static Sprite Custom(string name, int width, int height, Action<SpriteCanvas> paint,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        CheckSize(width, height);
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, () => Draw(width, height, paint), pivot, pixelsPerUnit, border);
    }

    /// <summary>A sprite showing an existing picture, which it shares (do not change the picture afterwards).</summary>
    public static Sprite FromImage(string name, RgbaImage image,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new Sprite(name, image, pivot, pixelsPerUnit, border);
    }

    /// <summary>
    /// A picture file (PNG, JPEG, ...) read when first needed. A missing or unreadable file shows the
    /// magenta checker placeholder instead, and the reason is logged with the file's path.
    /// </summary>
    public static Sprite FromFile(string name, string path, ILog? log = null,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(path);
        return new Sprite(name, 0, 0, () =>
        {
            try
            {
                return RgbaImage.Load(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
            {
                log?.Error($"sprite '{name}': cannot load picture file '{path}': {e.Message}");
                return Checker(4 * PlaceholderTile);
            }
        }, pivot, pixelsPerUnit, border);
    }

    /// <summary>The magenta checker that stands in for a sprite that could not be found or loaded.</summary>
    public static Sprite Placeholder(string name, int size = 4 * PlaceholderTile) =>
        FromImage(name, Checker(Math.Max(1, size)));

    private static RgbaImage Checker(int size)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                image.SetPixel(x, y, ((x / PlaceholderTile) + (y / PlaceholderTile)) % 2 == 0 ? Magenta : CheckerDark);
        }
        return image;
    }

    private static RgbaImage Solid(int width, int height, Color color)
    {
        var image = new RgbaImage(width, height);
        image.Fill(color);
        return image;
    }

    private static RgbaImage Draw(int width, int height, Action<SpriteCanvas> paint)
    {
        var image = new RgbaImage(width, height);
        paint(new SpriteCanvas(image));
        return image;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > RgbaImage.MaxDecodedSide || height > RgbaImage.MaxDecodedSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite size {width}x{height} must be 1..{RgbaImage.MaxDecodedSide} pixels per side");
    }
}
