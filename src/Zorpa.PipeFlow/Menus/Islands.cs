namespace Zorpa.PipeFlow;

/// <summary>The four sections as islands of the map.</summary>
public static class Islands
{
    private static readonly string[] Names = ["Meadow Island", "Reed Island", "Ice Island", "Fire Island"];

    public static string Name(int section) => section is >= 1 and <= 4 ? Names[section - 1] : "Island";

    /// <summary>The store product that opens a section (3 and 4 are sold), or null.</summary>
    public static string? Product(int section) => section switch
    {
        3 => PipeProducts.IceIsland,
        4 => PipeProducts.FireIsland,
        _ => null,
    };
}
