using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Text placed in the world, centred on its object; <see cref="FontSize"/> is in world units. Orthographic
/// cameras draw it flat; with <see cref="Perspective"/> it stands in the 3D scene of perspective cameras
/// instead, behind the solid boxes in front of it.
/// </summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.5f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Vector2 BoxSize { get; set; } = new(4, 1);
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }

    /// <summary>Drawn by perspective cameras, in the 3D scene, rather than by orthographic ones.</summary>
    public bool Perspective { get; set; }

    internal override bool Is3D => Perspective;

    /// <inheritdoc />
    public override Bounds Bounds => Bounds.Around(Transform, new Vector3(BoxSize, 0));

    internal override void Submit(DrawList list, in Matrix3x2 worldToScreen, int maskIndex)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        // Local units of the command are world units with y down, centred on the box.
        var local = new Matrix3x2(1, 0, 0, -1, -BoxSize.X * 0.5f, BoxSize.Y * 0.5f);
        var cmd = DrawCommand.ForText(Text, local * WorldMatrix2D() * worldToScreen, BoxSize, FontSize, Color, Align);
        cmd.OutlineColor = OutlineColor;
        cmd.OutlineWidth = OutlineWidth;
        cmd.MaskIndex = maskIndex;
        list.Add(cmd, SortingLayerIndex, SortingOrder);
    }

    internal override void Submit3D(DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        var cmd = DrawCommand.ForText(Text, Matrix3x2.Identity, BoxSize, FontSize, Color, Align);
        cmd.Kind = DrawKind.Text3D;
        cmd.Position = Transform.Position;
        cmd.Rotation = Transform.Rotation;
        cmd.BoxSize = Transform.LossyScale;
        cmd.Blended = true;
        cmd.OutlineColor = OutlineColor;
        cmd.OutlineWidth = OutlineWidth;
        list.Add(cmd, SortingLayerIndex, SortingOrder);
    }
}
