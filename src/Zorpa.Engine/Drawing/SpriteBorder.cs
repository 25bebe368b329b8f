namespace Zorpa.Engine;

/// <summary>
/// The edges of a sprite, in pixels, that stay unscaled when it is drawn 9-sliced: corners keep their
/// size, edges stretch one way and the middle stretches both ways.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same border on every side.</summary>
    public static SpriteBorder All(float size) => new(size, size, size, size);

    /// <summary>True when any side has a border, that is when the sprite should be drawn 9-sliced.</summary>
    public bool IsSliced => Left > 0 || Top > 0 || Right > 0 || Bottom > 0;
}
