namespace Zorpa.WaterSort;

/// <summary>The privacy policy part of <see cref="GameSettings"/>.</summary>
/// <param name="enable">Whether the consent panel offers the privacy policy button.</param>
/// <param name="url">The address the button opens.</param>
public sealed record PrivatePolicySetting(bool enable, string url);
