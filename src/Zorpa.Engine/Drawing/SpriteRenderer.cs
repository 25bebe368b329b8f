using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Draws a sprite at the object's transform, tinted by <see cref="Renderer.Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>World size used in sliced mode.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The sprite's size in world units before the transform's scale.</summary>
    public Vector2 LocalSize => DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.WorldSize ?? Vector2.Zero;

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            var size = LocalSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var centre = new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0);
            return Bounds.Around(Transform, new Vector3(size, 0), centre);
        }
    }

    internal override void Submit(DrawList list, in Matrix3x2 worldToScreen, int maskIndex)
    {
        var s = Sprite;
        if (s == null || Color.A <= 0) return;
        var ppu = s.PixelsPerUnit;
        var size = DrawMode == SpriteDrawMode.Sliced ? Size * ppu : new Vector2(s.PixelWidth, s.PixelHeight);
        var local = SpriteLocal(size, s.Pivot, ppu, FlipX, FlipY);
        var cmd = DrawCommand.ForSprite(s, local * WorldMatrix2D() * worldToScreen, size, Color);
        cmd.Sliced = DrawMode == SpriteDrawMode.Sliced;
        cmd.MaskIndex = maskIndex;
        list.Add(cmd, SortingLayerIndex, SortingOrder);
    }

    /// <summary>Maps sprite pixels (y down, origin top-left) to the object's local world units around the pivot.</summary>
    internal static Matrix3x2 SpriteLocal(Vector2 size, Vector2 pivot, float ppu, bool flipX = false, bool flipY = false)
    {
        var sx = (flipX ? -1f : 1f) / ppu;
        var sy = (flipY ? 1f : -1f) / ppu;
        var ox = -pivot.X * size.X * sx;
        var oy = -(1f - pivot.Y) * size.Y * sy;
        if (flipX) ox = (1f - pivot.X) * size.X / ppu;
        if (flipY) oy = -pivot.Y * size.Y / ppu;
        return new Matrix3x2(sx, 0, 0, sy, ox, oy);
    }
}
