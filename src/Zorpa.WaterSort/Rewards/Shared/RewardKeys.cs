using System.Globalization;

namespace Zorpa.WaterSort;

/// <summary>
/// The settings keys the reward screens read and write. The wallet and skin keys are shared with the shop, the
/// level flow and the spin wheel; the meters' keys belong to the reward screens alone.
/// </summary>
public static class RewardKeys
{
    public const string TotalCoins = "TotalCoins";
    public const string TotalGems = "TotalGems";

    /// <summary>The selected bottle skin; followed by an index, 1 when that bottle is owned.</summary>
    public const string SelectBottle = "SelectBottle";

    /// <summary>The selected cap; followed by an index, 1 when that cap is owned.</summary>
    public const string SelectCap = "SelectCap";

    /// <summary>The selected wallpaper; followed by an index, 1 when that wallpaper is owned.</summary>
    public const string SelectWallPaper = "SelectWallPaper";

    /// <summary>The player's rank index; followed by a rank index, that rank's meter value 0 to 100.</summary>
    public const string CurrentProgression = "CurrentProgression";

    /// <summary>The current rank's meter value while it animates.</summary>
    public const string TargetValue = "TargetValue";

    /// <summary>The chest meter's stored level, a float; 0.2 when never set.</summary>
    public const string ChestTargetValue = "ChestTargetValue";

    /// <summary>Non-zero while a challenge level is played.</summary>
    public const string ChallengeMode = "ChallengeMode";

    /// <summary>The highest water sort level won.</summary>
    public const string WaterSortGame = "WaterSortGame";

    /// <summary>The last level reward paid by the multiplier.</summary>
    public const string LevelReward = "LEVELREWARD";

    /// <summary>A key followed by a decimal index, as the owned-item and rank-meter families are named.</summary>
    public static string Indexed(string stem, int index) => stem + index.ToString(CultureInfo.InvariantCulture);
}
