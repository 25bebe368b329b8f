using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Zorpa.Platform.Time;

namespace Zorpa.Hub.Progress;

/// <summary>Writes the progress of a data folder into one progress file.</summary>
public static class ProgressExport
{
    /// <summary>
    /// Writes the progress of <paramref name="dataFolder"/> to <paramref name="destination"/> (a file, or an existing
    /// folder to put "zorpa-progress-YYYY-MM-DD.zip" in, dated by <paramref name="clock"/>) and returns the file's full path.
    /// The file is written beside its place and moved there whole, so a failed export leaves no half file.
    /// The settings store's writes must be saved first.
    /// </summary>
    /// <exception cref="ProgressRefusedException">The progress cannot be read or the file cannot be written; the message says why.</exception>
    public static string Export(string dataFolder, string destination, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(clock);
        var now = clock.GetUtcNow();
        var target = Path.GetFullPath(Directory.Exists(destination) ? Path.Combine(destination, ProgressFormat.FileNameFor(now)) : destination);
        var entries = ProgressFiles.Collect(dataFolder);
        var manifest = new ProgressManifest { Format = ProgressFormat.Name, Version = ProgressFormat.Version, Exported = WallClock.Format(now) };
        foreach (var (name, bytes) in entries)
            manifest.Entries.Add(new ProgressManifestEntry { Name = name, Size = bytes.Length, Sha256 = Hash(bytes) });

        var temp = target + ".writing";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
                {
                    Add(zip, ProgressFormat.ManifestEntry, JsonSerializer.SerializeToUtf8Bytes(manifest, ProgressJson.Default.ProgressManifest), now);
                    foreach (var (name, bytes) in entries) Add(zip, name, bytes, now);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new ProgressRefusedException("The progress file " + target + " cannot be written: " + e.Message.TrimEnd('.') + ".", e);
        }
    }

    /// <summary>The SHA-256 of the bytes as lowercase hex, as the manifest lists it.</summary>
    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static void Add(ZipArchive zip, string name, byte[] bytes, DateTimeOffset now)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = now;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next export to overwrite.
        }
    }
}
