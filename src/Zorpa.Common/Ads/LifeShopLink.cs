using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>Sits beside a <see cref="RewardedVideoOffer"/> of reward 4 and names the life shop it pays into.</summary>
public sealed class LifeShopLink : Component
{
    /// <summary>The shop told when the video pays.</summary>
    public ILifeShop? Shop;
}
