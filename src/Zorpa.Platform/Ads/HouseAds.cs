using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

/// <summary>The collection's own games, as its house ads show them.</summary>
public static class HouseAds
{
    /// <summary>
    /// Every house ad, in the order the service serves them, with the build numbers of the game's scenes
    /// (the water sort lives in the hub scene and its play scene). The hex puzzle and tower stack open as their
    /// hub cards do, after 100 and 200 water-sort levels.
    /// </summary>
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("Water Color Sort", "Pour until every bottle holds one colour",
            Color.FromHex("#6FD3F7"), Color.FromHex("#2B62C9"), Color.FromHex("#FFC83D"),
            [Color.FromHex("#F25C54"), Color.FromHex("#43C59E"), Color.FromHex("#FFC83D"), Color.FromHex("#8E6CEF")],
            HouseAdPicture.Bottles, [2, 3]),
        new("Connect Dots", "Join every pair of colours",
            Color.FromHex("#FFB37A"), Color.FromHex("#E5487A"), Color.FromHex("#FFFFFF"),
            [Color.FromHex("#FF4F6D"), Color.FromHex("#3FA7F5"), Color.FromHex("#FFD23F"), Color.FromHex("#5BD17C")],
            HouseAdPicture.Dots, [8, 9, 10]),
        new("Pipe Flow", "Turn the pipes, bring clean water to every sprout",
            Color.FromHex("#9BE38B"), Color.FromHex("#2F8F5B"), Color.FromHex("#4FC3F7"),
            [Color.FromHex("#B0BEC5"), Color.FromHex("#4FC3F7"), Color.FromHex("#8D6E63")],
            HouseAdPicture.Pipes, [11, 12, 13, 14, 15]),
        new("Tower Stack", "Drop the block, build it high",
            Color.FromHex("#C7A8FF"), Color.FromHex("#4B3A9E"), Color.FromHex("#FF8A65"),
            [Color.FromHex("#FF8A65"), Color.FromHex("#FFD54F"), Color.FromHex("#4DD0E1"), Color.FromHex("#AED581")],
            HouseAdPicture.Tower, [16], "WaterSortGame", 200),
        new("Hex Block Puzzle", "Fit every piece onto the honeycomb",
            Color.FromHex("#FFE082"), Color.FromHex("#F57C00"), Color.FromHex("#6D4C41"),
            [Color.FromHex("#FFB300"), Color.FromHex("#8D6E63"), Color.FromHex("#FFF3C4")],
            HouseAdPicture.Hexes, [4, 5, 6, 7], "WaterSortGame", 100),
        new("Match Blocks", "Match three, clear the board",
            Color.FromHex("#F8BBD0"), Color.FromHex("#AD1457"), Color.FromHex("#FFEB3B"),
            [Color.FromHex("#E91E63"), Color.FromHex("#03A9F4"), Color.FromHex("#FFEB3B"), Color.FromHex("#8BC34A")],
            HouseAdPicture.Blocks, [17, 18]),
    ];
}
