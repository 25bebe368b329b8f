namespace Zorpa.WaterSort;

/// <content>The level manager pays the rewarded videos of the extra bottle and the reward panels.</content>
public sealed partial class LevelManager : IRewardedBoard
{
}
