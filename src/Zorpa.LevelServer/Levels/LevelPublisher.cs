using System.Globalization;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>
/// Publishes a new version of a level into a levels folder: the file is checked with the game's validator and solver,
/// written whole over the old one, and its version in the <see cref="VersionList"/> raised by one. A lock file
/// keeps two publishers from raising the same version; a running server sees the change on its next request.
/// </summary>
public static class LevelPublisher
{
    public const string LockFileName = ".publish.lock";

    /// <summary>Publishes <paramref name="bytes"/> as level <paramref name="number"/> of <paramref name="section"/>; returns the new version.</summary>
    public static PublishResult Publish(string folder, int section, int number, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(bytes);
        if (!PipeLevelNames.IsLevel(section, number))
            return PublishResult.Refused(string.Create(CultureInfo.InvariantCulture, $"{section}-{number} is not a level of the game"));
        var check = PipeLevelValidator.CheckPlayable(bytes);
        if (!check.IsValid) return PublishResult.Refused("the file is not a valid level: " + check.Reason);
        Directory.CreateDirectory(folder);
        using var exclusive = TakeLock(folder);
        if (!VersionList.TryRead(folder, out var versions, out var error)) return PublishResult.Refused(error + "; fix or remove it first");
        var name = PipeLevelNames.FileName(section, number);
        var version = Next(versions.GetValueOrDefault(name, VersionList.FirstVersion));
        var path = Path.Combine(folder, name);
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;
        try
        {
            AtomicFile.Write(path, bytes);
            versions[name] = version;
            VersionList.Write(folder, versions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The level and its version go together: a version list that could not be written takes the file back.
            Restore(path, before);
            return PublishResult.Refused("it could not be written: " + e.Message);
        }
        return PublishResult.Published(name, version);
    }

    /// <summary>The version after <paramref name="current"/>: one more when it is a number, else "2".</summary>
    public static string Next(string current) =>
        long.TryParse(current, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < long.MaxValue
            ? (n + 1).ToString(CultureInfo.InvariantCulture)
            : "2";

    private static void Restore(string path, byte[]? before)
    {
        try
        {
            if (before == null) File.Delete(path);
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(before)) AtomicFile.Write(path, before);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk refuses this too; the running server keeps offering the last good version it read.
        }
    }

    private static FileStream TakeLock(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < 100)
            {
                // Another publisher holds the folder; its work takes milliseconds. The publisher runs in the level
                // tool and the server, never on a frame loop, so a short sleep is the honest wait.
#pragma warning disable RS0030
                Thread.Sleep(50);
#pragma warning restore RS0030
            }
        }
    }
}
