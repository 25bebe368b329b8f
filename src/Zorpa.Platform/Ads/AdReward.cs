namespace Zorpa.Platform.Ads;

/// <summary>What a rewarded video says it pays; the app decides what the player actually gets.</summary>
/// <param name="Amount">The amount configured for the unit.</param>
/// <param name="Type">The reward's name configured for the unit.</param>
public readonly record struct AdReward(int Amount, string Type);
