using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.Hub.Progress;

/// <summary>
/// The world's way to carry progress: export into the documents folder, and import by checking a file and handing it
/// to the host, which closes the world and the store, puts the file's progress in place and starts again at the hub.
/// The host keeps one across its worlds, so the last exported file and the outcome of an import outlive the restart.
/// </summary>
public sealed class ProgressCarry(string dataFolder, string documentsFolder, TimeProvider clock)
{
    public string DataFolder { get; } = Path.GetFullPath(dataFolder);
    public string DocumentsFolder { get; } = Path.GetFullPath(documentsFolder);
    public TimeProvider Clock { get; } = clock;

    /// <summary>The file the last export wrote, or null.</summary>
    public string? LastExport { get; private set; }

    /// <summary>A checked file waiting for the host to import it, or null.</summary>
    public CheckedProgress? PendingImport { get; private set; }

    /// <summary>What the last import did (or why it failed), for the hub to tell once; null when there is nothing to tell.</summary>
    public string? Notice { get; set; }

    /// <summary>The carry of the world: the host's, else one on the world's data folder, the user's documents folder and the world's clock.</summary>
    public static ProgressCarry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.Get<ProgressCarry>() is { } carry) return carry;
        carry = new ProgressCarry(world.DataPath, Progress.DocumentsFolder.Resolve(), WallClock.Of(world));
        world.Services.Add(carry);
        return carry;
    }

    /// <summary>Saves the store and writes "zorpa-progress-YYYY-MM-DD.zip" into the documents folder; returns its path.</summary>
    /// <exception cref="ProgressRefusedException">The progress cannot be exported; the message says why.</exception>
    public string Export(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Save();
        LastExport = ProgressExport.Export(DataFolder, DocumentsFolder, Clock);
        return LastExport;
    }

    /// <summary>The file to offer for an import: the last export, else the newest progress file in the documents folder, else "".</summary>
    public string SuggestedFile()
    {
        if (LastExport != null && File.Exists(LastExport)) return LastExport;
        try
        {
            if (!Directory.Exists(DocumentsFolder)) return "";
            return new DirectoryInfo(DocumentsFolder).GetFiles(ProgressFormat.Name + "-*.zip")
                .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal)
                .FirstOrDefault()?.FullName ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Checks <paramref name="file"/> whole and, when it passes, hands it to the host for import after this frame.</summary>
    /// <exception cref="ProgressRefusedException">The file cannot be imported; nothing was changed, and the message says why.</exception>
    public void RequestImport(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var path = file.Trim().Trim('"');
        if (path.Length == 0) throw new ProgressRefusedException("Type or paste the path of a progress file first.");
        if (path.StartsWith("file://", StringComparison.Ordinal)) path = Uri.UnescapeDataString(path["file://".Length..]);
        PendingImport = ProgressImport.Check(path);
    }

    /// <summary>The host takes the waiting import, if any.</summary>
    public CheckedProgress? TakeImport()
    {
        var pending = PendingImport;
        PendingImport = null;
        return pending;
    }

    /// <summary>
    /// Puts <paramref name="progress"/> in place of the data folder's progress (the store closed meanwhile by the caller)
    /// and leaves the outcome in <see cref="Notice"/>; true when it was imported.
    /// </summary>
    public bool Import(CheckedProgress progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        try
        {
            var backup = ProgressImport.Apply(DataFolder, progress, Clock);
            Notice = "Progress imported from " + Path.GetFileName(progress.Source) + ". Your earlier progress is kept in " + backup + ".";
            return true;
        }
        catch (ProgressRefusedException e)
        {
            Notice = e.Message;
            return false;
        }
    }
}
