namespace Zorpa.WaterSort;

/// <summary>
/// A board as the pour rules read it: bottles of whole units, each unit a colour, bottom first. Implemented by
/// structs over the solver's lists and over the bottles in play, so a rule check allocates nothing.
/// </summary>
public interface IBottleBoard
{
    /// <summary>The number of bottles.</summary>
    int Bottles { get; }

    /// <summary>Whole units in a bottle.</summary>
    int Units(int bottle);

    /// <summary>The colour of one unit of a bottle, counted from the bottom.</summary>
    int ColourAt(int bottle, int unit);
}
