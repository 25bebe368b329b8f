namespace Zorpa.Engine;

/// <summary>Space kept free inside a layout group's rect, in reference units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same padding on every side.</summary>
    public static RectPadding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
