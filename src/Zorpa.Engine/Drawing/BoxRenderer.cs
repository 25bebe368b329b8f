using System.Numerics;

namespace Zorpa.Engine;

/// <summary>A solid 3D box of <see cref="Size"/> centred on its object, drawn by perspective cameras.</summary>
public sealed class BoxRenderer : Renderer
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool Is3D => true;

    internal override void Submit(DrawList list, in Matrix3x2 worldToScreen, int maskIndex) { }

    internal override void Submit3D(DrawList list)
    {
        if (Color.A <= 0) return;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Box,
            Position = Transform.Position,
            BoxSize = Size * Transform.LossyScale,
            Rotation = Transform.Rotation,
            Color = Color,
            MaskIndex = -1,
        };
        list.Add(cmd, SortingLayerIndex, SortingOrder);
    }
}
