namespace Zorpa.Engine;

/// <summary>
/// A move between <see cref="Animator"/> states: from <paramref name="From"/> (any state when null) to
/// <paramref name="To"/> when <paramref name="Trigger"/> is set, or when the state's clip ends if the trigger is null.
/// </summary>
public sealed record AnimatorTransition(string? From, string? Trigger, string To);
