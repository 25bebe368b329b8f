using System.Text.Json.Serialization;

namespace Zorpa.Platform.Analytics;

/// <summary>One line of the analytics file.</summary>
/// <param name="Time">When the event happened, in UTC.</param>
/// <param name="Event">The event's name: "initialize" or "progression".</param>
/// <param name="Status">The progression status, or null for events without one.</param>
/// <param name="Text">The event's text, or null for events without one.</param>
public sealed record AnalyticsLine(
    [property: JsonPropertyName("time")] DateTime Time,
    [property: JsonPropertyName("event")] string Event,
    [property: JsonPropertyName("status")] string? Status,
    [property: JsonPropertyName("text")] string? Text);
