namespace Zorpa.WaterSort;

/// <summary>A pair of whole numbers, the lower first.</summary>
/// <param name="min">The lower bound.</param>
/// <param name="max">The upper bound.</param>
public readonly record struct IntRange(int min, int max);
