using System.Text.Json.Serialization;

namespace Zorpa.Platform.Analytics;

/// <summary>Source-generated JSON for the analytics lines, so writing one needs no reflection.</summary>
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
