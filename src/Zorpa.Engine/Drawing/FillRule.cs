namespace Zorpa.Engine;

/// <summary>How overlapping outlines of a filled polygon decide what is inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the outlines wind around the point at least once in total.</summary>
    NonZero,

    /// <summary>Inside where a ray from the point crosses an odd number of outline edges; holes stay open.</summary>
    EvenOdd,
}
