namespace Zorpa.Engine;

/// <summary>A row of the settings file that is no valid setting, set aside at open while the good rows stay.</summary>
/// <param name="Key">The row's key as stored (text, or whatever else the row held).</param>
/// <param name="Problem">Why the row cannot be a setting.</param>
public sealed record BadRow(object? Key, string Problem)
{
    /// <summary>The copy of the store, taken before the row was removed, that still holds it.</summary>
    public string? CopyPath { get; init; }
}
