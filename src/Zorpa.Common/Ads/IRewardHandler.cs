namespace Zorpa.Common.Ads;

/// <summary>
/// Pays the reward of a rewarded-video offer. The games register one (see <see cref="RewardHandlers"/>) and
/// pay by the offer's <see cref="RewardedVideoOffer.Index"/>; an index a handler does not know is left alone.
/// </summary>
public interface IRewardHandler
{
    /// <summary>Grants what <paramref name="offer"/> promised, if this handler pays its index.</summary>
    void GrantReward(RewardedVideoOffer offer);
}
