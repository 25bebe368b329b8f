namespace Zorpa.WaterSort;

/// <summary>What one pour moved, as the undo history keeps it.</summary>
/// <param name="From">The bottle that poured.</param>
/// <param name="To">The bottle that received.</param>
/// <param name="GroupId">The colour that flowed.</param>
/// <param name="Units">Whole units that flowed.</param>
/// <param name="NewLayer">True when the receiving layer was created by this pour.</param>
/// <param name="Receiving">The layer of <paramref name="To"/> that received the units.</param>
public readonly record struct PourResult(Holder From, Holder To, int GroupId, int Units, bool NewLayer, Liquid Receiving);
