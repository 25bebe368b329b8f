namespace Zorpa.Platform.TimedRewards;

/// <summary>One prize of the timed-rewards package: its unit ("Coins") and amount.</summary>
public sealed record Prize(string Unit, int Amount);
