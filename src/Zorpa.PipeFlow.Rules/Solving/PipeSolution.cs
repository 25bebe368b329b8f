namespace Zorpa.PipeFlow;

/// <summary>A winning sequence of taps: each entry is a board position turned 60° clockwise once.</summary>
public sealed record PipeSolution(IReadOnlyList<int> Taps)
{
    public int Count => Taps.Count;
}
