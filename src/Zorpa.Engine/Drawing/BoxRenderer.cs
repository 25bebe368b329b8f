using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A 3D box of <see cref="Size"/> centred on its object, drawn by perspective cameras. Solid boxes are drawn
/// first with depth; <see cref="Blended"/> boxes come after them, alpha-blended and without depth writes, so
/// a fading box never hides what stands behind it.
/// </summary>
public sealed class BoxRenderer : Renderer
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Draw with alpha blending after the solid boxes, leaving the depth buffer as it is.</summary>
    public bool Blended { get; set; }

    internal override bool Is3D => true;

    /// <inheritdoc />
    public override Bounds Bounds => Bounds.Around(Transform, Size);

    internal override void Submit(DrawList list, in Matrix3x2 worldToScreen, int maskIndex) { }

    internal override void Submit3D(DrawList list)
    {
        if (Color.A <= 0) return;
        var size = Size * Transform.LossyScale;
        // A box cut down to nothing has no faces to draw.
        if (size.X == 0 || size.Y == 0 || size.Z == 0) return;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Box,
            Position = Transform.Position,
            BoxSize = size,
            Rotation = Transform.Rotation,
            Color = Color,
            Blended = Blended,
            MaskIndex = -1,
        };
        list.Add(cmd, SortingLayerIndex, SortingOrder);
    }
}
