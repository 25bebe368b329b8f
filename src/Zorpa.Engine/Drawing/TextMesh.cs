using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Text placed in the world, centred on its object; <see cref="FontSize"/> is in world units.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.5f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Vector2 BoxSize { get; set; } = new(4, 1);
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }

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
}
