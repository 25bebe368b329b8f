namespace Zorpa.LevelServer;

/// <summary>One level file the server offers: its bytes as they are served and its version text.</summary>
public sealed record OfferedLevel(int Section, int Number, byte[] Bytes, string Version);
