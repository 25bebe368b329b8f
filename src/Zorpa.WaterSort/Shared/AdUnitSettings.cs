namespace Zorpa.WaterSort;

/// <summary>The ad units of one store platform in <see cref="AdsSettings"/>.</summary>
/// <param name="enabled">Whether ads are requested on that platform.</param>
/// <param name="bannerId">The banner unit id.</param>
/// <param name="interstitialId">The interstitial unit id.</param>
/// <param name="rewardedId">The rewarded video unit id.</param>
public sealed record AdUnitSettings(bool enabled, string bannerId, string interstitialId, string rewardedId);
