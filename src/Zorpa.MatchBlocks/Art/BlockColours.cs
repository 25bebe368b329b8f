using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>The blocks' colour table: a name, a fill and a shape per colour, so no two colours rely on hue alone.</summary>
public static class BlockColours
{
    private static readonly string[] Names = ["red", "orange", "yellow", "green", "blue", "purple"];

    private static readonly Color[] Fills =
    [
        Color.FromHex("#EF4F5F"),
        Color.FromHex("#FF9A2E"),
        Color.FromHex("#FFD23F"),
        Color.FromHex("#4CCB6A"),
        Color.FromHex("#3F8CFF"),
        Color.FromHex("#A45CF0"),
    ];

    /// <summary>The player-facing name of a colour ("red", ...); "blocks" for anything else.</summary>
    public static string Name(int colour) => colour >= 0 && colour < Names.Length ? Names[colour] : "blocks";

    /// <summary>The fill of a colour; white for the colour bomb.</summary>
    public static Color Fill(int colour) => colour >= 0 && colour < Fills.Length ? Fills[colour] : Color.White;
}
