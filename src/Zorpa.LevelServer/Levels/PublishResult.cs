namespace Zorpa.LevelServer;

/// <summary>What a publish did: the file name and new version, or why nothing was written.</summary>
public sealed record PublishResult(bool Ok, string FileName, string Version, string Reason)
{
    public static PublishResult Published(string fileName, string version) => new(true, fileName, version, "");

    public static PublishResult Refused(string reason) => new(false, "", "", reason);
}
