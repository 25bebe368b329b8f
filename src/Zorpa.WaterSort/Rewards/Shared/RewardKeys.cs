using System.Globalization;
using Zorpa.Common.Settings;

namespace Zorpa.WaterSort;

/// <summary>
/// The settings keys the reward screens read and write. The wallet, skin and progress keys are the shared ones
/// (<see cref="SharedKeys"/>); the meters' own keys belong to the reward screens alone.
/// </summary>
public static class RewardKeys
{
    public const string TotalCoins = SharedKeys.TotalCoins;
    public const string TotalGems = SharedKeys.TotalGems;

    /// <summary>The selected bottle skin; followed by an index, 1 when that bottle is owned.</summary>
    public const string SelectBottle = SharedKeys.SelectBottle;

    /// <summary>The selected cap; followed by an index, 1 when that cap is owned.</summary>
    public const string SelectCap = SharedKeys.SelectCap;

    /// <summary>The selected wallpaper; followed by an index, 1 when that wallpaper is owned.</summary>
    public const string SelectWallPaper = SharedKeys.SelectWallPaper;

    /// <summary>The player's rank index; followed by a rank index, that rank's meter value 0 to 100.</summary>
    public const string CurrentProgression = SharedKeys.CurrentProgression;

    /// <summary>The current rank's meter value while it animates.</summary>
    public const string TargetValue = "TargetValue";

    /// <summary>The chest meter's stored level, a float; 0.2 when never set.</summary>
    public const string ChestTargetValue = "ChestTargetValue";

    /// <summary>Non-zero while a challenge level is played.</summary>
    public const string ChallengeMode = SharedKeys.ChallengeMode;

    /// <summary>The highest water sort level won.</summary>
    public const string WaterSortGame = SharedKeys.WaterSortGame;

    /// <summary>The last level reward paid by the multiplier.</summary>
    public const string LevelReward = SharedKeys.LevelReward;

    /// <summary>A key followed by a decimal index, as the owned-item and rank-meter families are named.</summary>
    public static string Indexed(string stem, int index) => stem + index.ToString(CultureInfo.InvariantCulture);
}
