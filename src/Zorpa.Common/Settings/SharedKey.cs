namespace Zorpa.Common.Settings;

/// <summary>One key of the settings store that several games share.</summary>
/// <param name="Name">The key as stored; case matters.</param>
/// <param name="Kind">What the key holds.</param>
/// <param name="Default">What a reader passes as the default, or null when the key has no reader.</param>
public sealed record SharedKey(string Name, SharedKeyKind Kind, int? Default);
