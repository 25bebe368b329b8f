namespace Zorpa.MatchBlocks;

/// <summary>What the map hands the level screen across the scene load, and back; reset when a world starts.</summary>
public static class CandyPlay
{
    static CandyPlay() => Zorpa.Common.GameStatics.Register(static () =>
    {
        RequestedLevel = null;
        RequestedAttempt = 0;
        OpenShopOnMap = false;
    });

    /// <summary>The level the map asked for; null when the level screen was started on its own.</summary>
    public static int? RequestedLevel;

    /// <summary>Which try of the requested level this is (0 the first): a retry deals the board of the next try.</summary>
    public static int RequestedAttempt;

    /// <summary>Set by a level screen that sends a player without lives to the map's life shop.</summary>
    public static bool OpenShopOnMap;

    /// <summary>Settings key of the highest level reached (1 to 100).</summary>
    public const string LevelKey = Zorpa.Common.Settings.SharedKeys.CandyLevel;

    /// <summary>Settings key stem of a level's best stars ("CandyStars" + level).</summary>
    public const string StarsKey = "CandyStars";

    /// <summary>The levels won: those with a best-stars entry, whatever the stars (a win in relax mode too).</summary>
    public static int LevelsWon(Zorpa.Engine.ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var won = 0;
        for (var no = 1; no <= LevelBook.LevelCount; no++)
            if (prefs.HasKey(StarsKey + no.ToString(System.Globalization.CultureInfo.InvariantCulture))) won++;
        return won;
    }

    /// <summary>Names a level to start on when the level screen runs on its own (screenshots, benchmarks).</summary>
    public const string LevelVariable = "ZORPA_CANDY_LEVEL";

    /// <summary>The moves counter of a level played in relax mode, which has no move limit.</summary>
    public const string RelaxMovesText = "Free";

    /// <summary>True in relax mode: no move limits and no lives, so a level starts with none left and a loss costs none.</summary>
    public static bool Relaxed(Zorpa.Engine.World world) => Zorpa.Common.Settings.SettingsService.Of(world).RelaxMode;
}
