namespace Zorpa.WaterSort;

/// <summary>The pour rules' view of the bottles in play: each layer counts as its rounded units of its colour.</summary>
public readonly struct HolderBoard(IReadOnlyList<Holder> holders) : IBottleBoard
{
    public int Bottles => holders.Count;

    public int Units(int bottle) => holders[bottle].WholeUnits;

    public int ColourAt(int bottle, int unit)
    {
        var layers = holders[bottle].Liquids;
        var below = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            below += (int)MathF.Round(layers[i].Value);
            if (unit < below) return layers[i].GroupId;
        }
        throw new ArgumentOutOfRangeException(nameof(unit));
    }
}
