namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>One pour of the undo history; a value, so recording a pour allocates nothing.</summary>
    /// <param name="FromHolder">The bottle that poured.</param>
    /// <param name="ToHolder">The bottle that received.</param>
    /// <param name="Liquid">The receiving layer.</param>
    /// <param name="GroupId">The colour that flowed.</param>
    /// <param name="Units">Whole units that flowed.</param>
    /// <param name="NewLayer">True when the pour started a new layer in the receiving bottle.</param>
    public readonly record struct MoveData(Holder FromHolder, Holder ToHolder, Liquid? Liquid, int GroupId, int Units, bool NewLayer);
}
