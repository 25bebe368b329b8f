namespace Zorpa.ConnectDots;

/// <summary>One colour pair: cell numbers from the first dot to the second (the stored path, when there is one).</summary>
public sealed record DotPair(IReadOnlyList<int> Cells)
{
    public int First => Cells[0];
    public int Last => Cells[^1];
}
