using System.Text.Json.Serialization;

namespace Zorpa.Hub.Progress;

/// <summary>The table of contents of a progress file.</summary>
public sealed class ProgressManifest
{
    [JsonPropertyName("format")] public string Format { get; set; } = "";
    [JsonPropertyName("version")] public int Version { get; set; }
    [JsonPropertyName("exported")] public string Exported { get; set; } = "";
    [JsonPropertyName("entries")] public List<ProgressManifestEntry> Entries { get; set; } = [];
}

/// <summary>One entry of a progress file: its name in the zip, its unpacked size and the SHA-256 of its bytes (hex).</summary>
public sealed class ProgressManifestEntry
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("size")] public long Size { get; set; }
    [JsonPropertyName("sha256")] public string Sha256 { get; set; } = "";
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(ProgressManifest))]
internal sealed partial class ProgressJson : JsonSerializerContext;
