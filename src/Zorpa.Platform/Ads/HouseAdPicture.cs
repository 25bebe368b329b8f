namespace Zorpa.Platform.Ads;

/// <summary>The small procedural picture a house ad draws for its game.</summary>
public enum HouseAdPicture
{
    /// <summary>Bottles holding coloured layers.</summary>
    Bottles,

    /// <summary>Pairs of dots joined by paths.</summary>
    Dots,

    /// <summary>Hexagonal pipe cells.</summary>
    Pipes,

    /// <summary>Blocks stacked into a tower.</summary>
    Tower,

    /// <summary>Hexagonal pieces on a board.</summary>
    Hexes,

    /// <summary>A grid of matching coloured blocks.</summary>
    Blocks,
}
