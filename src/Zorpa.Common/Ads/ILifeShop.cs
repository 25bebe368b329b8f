namespace Zorpa.Common.Ads;

/// <summary>
/// The match-blocks game's life shop as the rewarded videos see it: the one operation a paid video of
/// reward 4 calls.
/// </summary>
public interface ILifeShop
{
    /// <summary>Grants the life the player watched a video for.</summary>
    void RewardEarned();
}
