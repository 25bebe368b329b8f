namespace Zorpa.WaterSort;

/// <summary>The in-app purchase part of <see cref="GameSettings"/>.</summary>
/// <param name="enable">Whether purchases are offered at all.</param>
/// <param name="removeAdsId">The product id of the remove-ads purchase.</param>
public sealed record InAppSetting(bool enable, string removeAdsId);
