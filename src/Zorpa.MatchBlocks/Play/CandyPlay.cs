namespace Zorpa.MatchBlocks;

/// <summary>What the map hands the level screen across the scene load, and back; reset when a world starts.</summary>
public static class CandyPlay
{
    static CandyPlay() => Zorpa.Common.GameStatics.Register(static () =>
    {
        RequestedLevel = null;
        OpenShopOnMap = false;
    });

    /// <summary>The level the map asked for; null when the level screen was started on its own.</summary>
    public static int? RequestedLevel;

    /// <summary>Set by a level screen that sends a player without lives to the map's life shop.</summary>
    public static bool OpenShopOnMap;

    /// <summary>Settings key of the highest level reached (1 to 100).</summary>
    public const string LevelKey = Zorpa.Common.Settings.SharedKeys.CandyLevel;

    /// <summary>Settings key stem of a level's best stars ("CandyStars" + level).</summary>
    public const string StarsKey = "CandyStars";

    /// <summary>Names a level to start on when the level screen runs on its own (screenshots, benchmarks).</summary>
    public const string LevelVariable = "ZORPA_CANDY_LEVEL";
}
