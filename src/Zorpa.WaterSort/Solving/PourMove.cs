namespace Zorpa.WaterSort;

/// <summary>One pour: the whole top run of bottle <paramref name="From"/> into bottle <paramref name="To"/>, as much as fits.</summary>
/// <param name="From">Index of the source bottle in board order.</param>
/// <param name="To">Index of the target bottle in board order.</param>
public readonly record struct PourMove(int From, int To)
{
    /// <summary>Writes the move as "from->to".</summary>
    public override string ToString() => $"{From}->{To}";
}
