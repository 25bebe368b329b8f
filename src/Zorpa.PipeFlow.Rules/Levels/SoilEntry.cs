namespace Zorpa.PipeFlow;

/// <summary>One entry of a level's "soilList": what stands on one board position when the level starts.</summary>
public sealed record SoilEntry(
    int SoilId,
    bool IsEnd = false,
    int PolutionId = 0,
    int PurifierId = 0,
    bool HasPurifier = false,
    bool HasPolution = false,
    int Rotation = 0,
    bool HasWater = false)
{
    public static SoilEntry Blank { get; } = new(0);
}
