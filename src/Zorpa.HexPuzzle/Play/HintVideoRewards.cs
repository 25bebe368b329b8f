using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Pays the puzzle's hint video (reward index <see cref="RewardedVideoButton.RewardIndex"/>); it lives on the lasting object.</summary>
public sealed class HintVideoRewards : Component, IRewardHandler
{
    public void GrantReward(RewardedVideoOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.Index != RewardedVideoButton.RewardIndex) return;
        var amount = offer.GetComponent<RewardedVideoButton>()?.rewardedVideoAmount ?? RewardedVideoButton.DefaultAmount;
        RewardedVideoButton.OnUserEarnedReward(World, amount);
    }

    protected override void OnEnable() => RewardHandlers.Add(this);

    protected override void OnDisable() => RewardHandlers.Remove(this);
}
