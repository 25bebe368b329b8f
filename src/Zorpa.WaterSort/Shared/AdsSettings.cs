namespace Zorpa.WaterSort;

/// <summary>The advertising part of <see cref="GameSettings"/>.</summary>
/// <param name="ios">The units used on iOS.</param>
/// <param name="android">The units used on Android.</param>
/// <param name="minAndMaxGameOversBetweenInterstitialAds">The fewest and most game overs between two interstitials.</param>
public sealed record AdsSettings(AdUnitSettings ios, AdUnitSettings android, IntRange minAndMaxGameOversBetweenInterstitialAds);
