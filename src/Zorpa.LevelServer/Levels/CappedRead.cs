namespace Zorpa.LevelServer;

/// <summary>Reads a regular file up to a cap, whatever its length says: a file that grows while read stops at the cap.</summary>
public static class CappedRead
{
    /// <summary>The file's bytes, or null (with the reason) when it is not a regular file or is longer than <paramref name="cap"/>.</summary>
    public static byte[]? Bytes(string path, int cap, out string reason)
    {
        reason = "";
        if (FileKind.NotRegular(path) is { } kind)
        {
            reason = "it is " + kind + ", not a regular file";
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
        var buffer = new byte[Math.Min(cap + 1, 64 * 1024)];
        using var bytes = new MemoryStream();
        int n;
        while ((n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, cap + 1 - bytes.Length))) > 0)
        {
            bytes.Write(buffer, 0, n);
            if (bytes.Length > cap)
            {
                reason = $"it is larger than {cap} bytes";
                return null;
            }
        }
        return bytes.ToArray();
    }
}
