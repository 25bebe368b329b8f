using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>
/// The levels the server offers: each level file of the levels folder, else the shipped one, checked with the
/// game's own validator; a file that fails is logged and not offered. Versions come from the folder's
/// <see cref="VersionList"/>. The folder is looked at again (two file stats) on each read, so a published
/// version is offered without a restart.
/// </summary>
public sealed class LevelCatalog
{
    private readonly string? _folder;
    private readonly string _shipped;
    private readonly ILogger _log;
    private readonly Lock _gate = new();
    private LevelSnapshot _current = new();
    private FolderStamp? _stamp;

    public LevelCatalog(string? folder, string shipped, ILogger log)
    {
        _folder = folder;
        _shipped = shipped;
        _log = log;
        if (folder != null) Directory.CreateDirectory(folder);
        if (!Directory.Exists(shipped)) log.LogWarning("The shipped levels folder {Folder} is missing; only the levels folder is offered", shipped);
        Reload();
    }

    /// <summary>The levels folder (levels published there override the shipped ones), or null for the shipped levels only.</summary>
    public string? Folder => _folder;

    /// <summary>The current snapshot, read again first when the folder changed since the last read.</summary>
    public LevelSnapshot Current
    {
        get
        {
            if (_folder != null && Stamp() != Volatile.Read(ref _stamp)) Reload();
            return Volatile.Read(ref _current);
        }
    }

    private FolderStamp Stamp()
    {
        var list = new FileInfo(Path.Combine(_folder!, VersionList.FileName));
        return new FolderStamp(Directory.GetLastWriteTimeUtc(_folder!), list.Exists ? list.LastWriteTimeUtc : DateTime.MinValue, list.Exists ? list.Length : -1);
    }

    // What says the folder changed: a rename into it moves the folder's time, a new version list its own.
    private sealed record FolderStamp(DateTime Folder, DateTime List, long Length);

    private void Reload()
    {
        lock (_gate)
        {
            var stamp = _folder != null ? Stamp() : null;
            if (_folder != null && stamp == _stamp) return;
            var versions = new Dictionary<string, string>(StringComparer.Ordinal);
            List<string> skipped = [];
            if (_folder != null && !VersionList.TryRead(_folder, out versions, out var error, out skipped))
                _log.LogError("{Error}; every level of {Folder} is offered at version {Version}", error, _folder, VersionList.FirstVersion);
            else if (skipped.Count > 0)
                _log.LogWarning("{List} entries left out (not a level name, or not a version of 1 to {Max} characters): {Names}",
                    VersionList.FileName, VersionList.MaxVersionLength, string.Join(", ", skipped));
            var snapshot = new LevelSnapshot();
            for (var s = 1; s <= PipeLevelNames.Sections; s++)
            {
                for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
                {
                    var name = PipeLevelNames.FileName(s, n);
                    // A file of the folder that fails the check is not offered; the shipped one does not stand in for it.
                    var bytes = InFolder(_folder, name) ? ReadChecked(_folder!, name) : InFolder(_shipped, name) ? ReadChecked(_shipped, name) : null;
                    if (bytes == null) continue;
                    snapshot.Set(new OfferedLevel(s, n, bytes, versions.GetValueOrDefault(name, VersionList.FirstVersion)));
                }
            }
            Volatile.Write(ref _current, snapshot);
            Volatile.Write(ref _stamp, stamp);
            _log.LogInformation("Offering {Count} levels (folder {Folder})", snapshot.Count, _folder ?? "none, shipped levels only");
        }
    }

    private static bool InFolder(string? folder, string name) => folder != null && File.Exists(Path.Combine(folder, name));

    private byte[]? ReadChecked(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            var info = new FileInfo(path);
            if (info.Length > PipeLevelReader.MaxLength)
            {
                _log.LogError("Level {Path} is larger than {Max} bytes; not offered", path, PipeLevelReader.MaxLength);
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            var check = PipeLevelValidator.Check(bytes);
            if (check.IsValid) return bytes;
            _log.LogError("Level {Path} is not a valid level ({Reason}); not offered", path, check.Reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.LogError("Level {Path} cannot be read ({Reason}); not offered", path, e.Message);
        }
        return null;
    }
}
