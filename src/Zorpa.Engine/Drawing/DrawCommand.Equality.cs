namespace Zorpa.Engine;

// Field-by-field equality, so a host can tell a frame that draws exactly what the last one drew without boxing
// or reflection. A field added to the command must be added here too: a test sets each field in turn and
// expects the commands to differ.
public partial struct DrawCommand : IEquatable<DrawCommand>
{
    public readonly bool Equals(DrawCommand other) =>
        Kind == other.Kind
        && ReferenceEquals(Sprite, other.Sprite)
        && Transform.Equals(other.Transform)
        && Size.Equals(other.Size)
        && Color.Equals(other.Color)
        && UvMin.Equals(other.UvMin)
        && UvMax.Equals(other.UvMax)
        && Sliced == other.Sliced
        && Fill.Equals(other.Fill)
        && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && FontSize.Equals(other.FontSize)
        && Align == other.Align
        && OutlineColor.Equals(other.OutlineColor)
        && OutlineWidth.Equals(other.OutlineWidth)
        && Wrap == other.Wrap
        && Bold == other.Bold
        && Position.Equals(other.Position)
        && BoxSize.Equals(other.BoxSize)
        && Rotation.Equals(other.Rotation)
        && Blended == other.Blended
        && MaskIndex == other.MaskIndex
        && Clip.Equals(other.Clip);

    public override readonly bool Equals(object? obj) => obj is DrawCommand other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Kind, Sprite, Transform, Size, Color, Text, Position);

    public static bool operator ==(DrawCommand left, DrawCommand right) => left.Equals(right);

    public static bool operator !=(DrawCommand left, DrawCommand right) => !left.Equals(right);
}
