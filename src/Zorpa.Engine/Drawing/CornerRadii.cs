namespace Zorpa.Engine;

/// <summary>Corner radii of a rounded rectangle in pixels; a single number rounds all four corners alike.</summary>
public readonly record struct CornerRadii(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>The same radius on every corner.</summary>
    public CornerRadii(float all) : this(all, all, all, all)
    {
    }

    public static implicit operator CornerRadii(float all) => new(all);

    /// <summary>The largest of the four radii.</summary>
    public float Max => MathF.Max(MathF.Max(TopLeft, TopRight), MathF.Max(BottomRight, BottomLeft));
}
