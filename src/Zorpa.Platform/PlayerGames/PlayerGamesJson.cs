using System.Text.Json.Serialization;

namespace Zorpa.Platform.PlayerGames;

/// <summary>Source-generated JSON for the profile file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PlayerGamesRecord))]
internal sealed partial class PlayerGamesJson : JsonSerializerContext;
