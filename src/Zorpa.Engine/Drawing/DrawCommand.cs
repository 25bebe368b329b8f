using System.Numerics;

namespace Zorpa.Engine;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A sprite over the local rect [0, Size.X] x [0, Size.Y], y down; 9-sliced when <see cref="DrawCommand.Sliced"/>.</summary>
    Sprite,
    /// <summary>A sprite filled radially (clockwise from the top) to <see cref="DrawCommand.Fill"/>.</summary>
    RadialSprite,
    /// <summary>Text laid out inside the local rect.</summary>
    Text,
    /// <summary>A solid box in world space, for perspective passes.</summary>
    Box,
    /// <summary>
    /// Text standing in world space, for perspective passes: laid out like <see cref="Text"/> in a rect of
    /// <see cref="DrawCommand.Size"/> world units centred on <see cref="DrawCommand.Position"/>, turned by
    /// <see cref="DrawCommand.Rotation"/> and scaled by <see cref="DrawCommand.BoxSize"/>.
    /// </summary>
    Text3D,
}

/// <summary>Horizontal and vertical placement of text in its rect.</summary>
public enum TextAlign : byte
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// One entry of the draw list. Value type with references to immutable data only, so filling the list
/// each frame allocates nothing.
/// </summary>
public partial struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;

    /// <summary>Local units to screen pixels (2D kinds).</summary>
    public Matrix3x2 Transform;

    /// <summary>Size of the local rect; for sprites, in the sprite's pixels so 9-slice borders keep their size.</summary>
    public Vector2 Size;

    public Color Color;

    /// <summary>Part of the sprite shown, in normalised texture coordinates (0,0 top-left).</summary>
    public Vector2 UvMin;
    public Vector2 UvMax;

    public bool Sliced;

    /// <summary>Radial fill amount 0..1.</summary>
    public float Fill;

    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;
    public bool Wrap;

    /// <summary>Text drawn with the bold face.</summary>
    public bool Bold;

    /// <summary>Box centre, size and rotation in world space.</summary>
    public Vector3 Position;
    public Vector3 BoxSize;
    public Quaternion Rotation;

    /// <summary>Drawn after the pass's solid boxes with alpha blending and no depth writes (3D kinds).</summary>
    public bool Blended;

    /// <summary>Index into the pass's masks, or -1.</summary>
    public int MaskIndex;

    /// <summary>Screen-pixel clip rectangle (x, y, width, height); width 0 means none.</summary>
    public Vector4 Clip;

    public static DrawCommand ForSprite(Sprite sprite, Matrix3x2 transform, Vector2 size, Color color) => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        Transform = transform,
        Size = size,
        Color = color,
        UvMin = Vector2.Zero,
        UvMax = Vector2.One,
        MaskIndex = -1,
        Rotation = Quaternion.Identity,
    };

    public static DrawCommand ForText(string text, Matrix3x2 transform, Vector2 size, float fontSize, Color color, TextAlign align) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        Transform = transform,
        Size = size,
        FontSize = fontSize,
        Color = color,
        Align = align,
        MaskIndex = -1,
        Rotation = Quaternion.Identity,
    };
}
