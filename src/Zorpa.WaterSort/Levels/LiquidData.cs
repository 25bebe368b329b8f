namespace Zorpa.WaterSort;

/// <summary>One run of equal colour in a bottle: the colour group and how many units lie on top of each other.</summary>
/// <param name="groupId">The colour group, an index into <see cref="LiquidPalette"/>.</param>
/// <param name="value">The number of units in the run.</param>
public readonly record struct LiquidData(int groupId, float value);
