namespace Zorpa.Common.Settings;

/// <summary>
/// The settings keys that more than one game or screen reads or writes, so that nobody mistypes them.
/// Every key holds an int; <see cref="All"/> lists each with its kind and the default its readers pass.
/// </summary>
public static class SharedKeys
{
    /// <summary>Flag: consent accepted; the consent dialog is skipped once set.</summary>
    public const string IsFirstTime = "IsFirstTime";

    /// <summary>The coin balance.</summary>
    public const string TotalCoins = "TotalCoins";

    /// <summary>The gem balance.</summary>
    public const string TotalGems = "TotalGems";

    /// <summary>Flag: ads removed by purchase; while 0, banners and interstitials are shown.</summary>
    public const string Ads = "ADS";

    /// <summary>Flag: the water-sort level-complete step has run at least once.</summary>
    public const string FirstSkip = "FirstSkip";

    /// <summary>Highest normal water-sort level won.</summary>
    public const string WaterSortGame = "WaterSortGame";

    /// <summary>Connect-dots levels won (default 0), written on every win and shown in the hub out of the levels shipped.</summary>
    public const string ConnectDot = "ConnectDot";

    /// <summary>Match-blocks level number (default 1), written by the match-blocks module.</summary>
    public const string CandyLevel = "CandyLevel";

    /// <summary>Flag: a water-sort challenge level is being played.</summary>
    public const string ChallengeMode = "ChallengeMode";

    /// <summary>Index of the chosen bottle skin; also the stem of the owned-bottle family.</summary>
    public const string SelectBottle = "SelectBottle";

    /// <summary>Index of the chosen cap skin; also the stem of the owned-cap family.</summary>
    public const string SelectCap = "SelectCap";

    /// <summary>Index of the chosen wallpaper; also the stem of the owned-wallpaper family.</summary>
    public const string SelectWallPaper = "SelectWallPaper";

    /// <summary>Index of the player's current progression rank.</summary>
    public const string CurrentProgression = "CurrentProgression";

    /// <summary>Spin-wheel points.</summary>
    public const string LevelPoints = "LevelPoints";

    /// <summary>Coin amount shown on the level-reward panel.</summary>
    public const string LevelReward = "LEVELREWARD";

    /// <summary>Pipe-flow progress; written, never read.</summary>
    public const string Rillwork = "Rillwork";

    /// <summary>Hex-puzzle progress; written, never read.</summary>
    public const string Honeyrush = "Honeyrush";

    /// <summary>Every shared key with its kind and the default its readers pass.</summary>
    public static IReadOnlyList<SharedKey> All { get; } =
    [
        new(IsFirstTime, SharedKeyKind.Flag, 0),
        new(TotalCoins, SharedKeyKind.Int, 0),
        new(TotalGems, SharedKeyKind.Int, 0),
        new(Ads, SharedKeyKind.Flag, 0),
        new(FirstSkip, SharedKeyKind.Flag, 0),
        new(WaterSortGame, SharedKeyKind.Int, 0),
        new(ConnectDot, SharedKeyKind.Int, 0),
        new(CandyLevel, SharedKeyKind.Int, 1),
        new(ChallengeMode, SharedKeyKind.Flag, 0),
        new(SelectBottle, SharedKeyKind.Int, 0),
        new(SelectCap, SharedKeyKind.Int, 0),
        new(SelectWallPaper, SharedKeyKind.Int, 0),
        new(CurrentProgression, SharedKeyKind.Int, 0),
        new(LevelPoints, SharedKeyKind.Int, 0),
        new(LevelReward, SharedKeyKind.Int, 0),
        new(Rillwork, SharedKeyKind.Int, null),
        new(Honeyrush, SharedKeyKind.Int, null),
    ];

    /// <summary>The default of every shared key that has readers, by key.</summary>
    public static IReadOnlyDictionary<string, int> Defaults { get; } =
        All.Where(k => k.Default.HasValue).ToDictionary(k => k.Name, k => k.Default!.Value);

    /// <summary>The key that tells whether bottle skin <paramref name="index"/> is owned (1 = owned).</summary>
    public static string BottleOwned(int index) => SelectBottle + index;

    /// <summary>The key that tells whether cap skin <paramref name="index"/> is owned (1 = owned).</summary>
    public static string CapOwned(int index) => SelectCap + index;

    /// <summary>The key that tells whether wallpaper <paramref name="index"/> is owned (1 = owned).</summary>
    public static string WallPaperOwned(int index) => SelectWallPaper + index;
}
