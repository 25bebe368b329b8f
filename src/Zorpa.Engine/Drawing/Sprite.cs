using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A named, procedural picture: how to make its pixels, plus how big it is in the world, where its
/// pivot sits and which edges stay unscaled when it is 9-sliced. The pixels are made on the first
/// <see cref="Rasterize"/> and kept; the host uploads them once per <see cref="Id"/>.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>The default number of sprite pixels per world unit.</summary>
    public const float DefaultPixelsPerUnit = 100;

    private static int _lastId;

    private readonly Func<RgbaImage> _make;
    private RgbaImage? _image;
    private readonly int _width;
    private readonly int _height;

    private Sprite(string name, int width, int height, Func<RgbaImage> make, Vector2? pivot, float pixelsPerUnit, SpriteBorder border)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "pixels per unit must be a positive number");
        Name = name;
        Id = Interlocked.Increment(ref _lastId);
        _width = width;
        _height = height;
        _make = make;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private Sprite(string name, RgbaImage image, Vector2? pivot, float pixelsPerUnit, SpriteBorder border)
        : this(name, image.Width, image.Height, () => image, pivot, pixelsPerUnit, border) => _image = image;

    public string Name { get; }

    /// <summary>A number no other sprite of this process has, for the host's texture cache.</summary>
    public int Id { get; }

    /// <summary>Width in pixels; for a sprite loaded from a file this reads the file on first use.</summary>
    public int PixelWidth => _width > 0 ? _width : Rasterize().Width;

    /// <summary>Height in pixels; for a sprite loaded from a file this reads the file on first use.</summary>
    public int PixelHeight => _height > 0 ? _height : Rasterize().Height;

    /// <summary>How many sprite pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is placed and rotated by, as a fraction of its size; (0, 0) is the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Edges kept unscaled when drawn 9-sliced; zero means the sprite is drawn as one stretched quad.</summary>
    public SpriteBorder Border { get; }

    /// <summary>The sprite's size in world units at scale 1.</summary>
    public Vector2 WorldSize => new Vector2(PixelWidth, PixelHeight) / PixelsPerUnit;

    /// <summary>True once the pixels have been made.</summary>
    public bool IsRasterized => _image != null;

    /// <summary>
    /// Makes the pixels on the first call and returns the same picture afterwards. Callers must not
    /// change it: every user of this sprite shares it.
    /// </summary>
    public RgbaImage Rasterize() => _image ??= _make();

    public override string ToString() => $"Sprite '{Name}' #{Id} {_width}x{_height}";
}
