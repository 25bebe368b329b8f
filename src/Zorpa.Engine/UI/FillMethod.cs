namespace Zorpa.Engine;

/// <summary>How a filled <see cref="Image"/> reveals itself as its amount grows.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,
    /// <summary>A clockwise sweep from the top, as a pie.</summary>
    Radial360,
}
