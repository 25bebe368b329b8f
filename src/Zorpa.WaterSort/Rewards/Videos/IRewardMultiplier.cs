namespace Zorpa.WaterSort;

/// <summary>The reward multiplier of the level-complete screen as the rewarded videos see it.</summary>
public interface IRewardMultiplier
{
    /// <summary>Stops the arrow and pays the level reward times the factor under it.</summary>
    void PlayStopFunction();
}
