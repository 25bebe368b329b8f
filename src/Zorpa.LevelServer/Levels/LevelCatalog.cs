using System.Security.Cryptography;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>
/// The levels the server offers. Requests only read the current <see cref="LevelSnapshot"/>; the folder is scanned
/// apart from them, on a timer and on the folder's change events, so no request waits on the disk. A scan reads
/// each level file of the levels folder (a regular file only, never past the size cap) and compares its size, time
/// and content hash with the last scan, so a file overwritten in place or completed after a half write is seen. A
/// changed file is checked with the game's validator and solver; one that fails is logged and the last good version
/// stays on offer with its version, or else the shipped level at version "1". Versions come from the folder's
/// <see cref="VersionList"/>, of which what cannot be read counts as "1".
/// </summary>
public sealed class LevelCatalog : IDisposable
{
    public static readonly TimeSpan DefaultRescan = TimeSpan.FromSeconds(2);

    private readonly string? _folder;
    private readonly ILogger _log;
    private readonly Lock _gate = new();
    private readonly OfferedLevel?[,] _shipped = new OfferedLevel?[PipeLevelNames.Sections, PipeLevelNames.LevelsPerSection];
    private readonly FileState?[,] _files = new FileState?[PipeLevelNames.Sections, PipeLevelNames.LevelsPerSection];
    private readonly HashSet<string> _said = new(StringComparer.Ordinal);
    private readonly Timer? _timer;
    private readonly FileSystemWatcher? _watcher;
    private LevelSnapshot _current = new();
    private string _versionsSaid = "";
    private int _scanQueued;
    private bool _scanned;

    public LevelCatalog(string? folder, string shipped, ILogger log, TimeSpan? rescan = null)
    {
        _folder = folder;
        _log = log;
        if (folder != null) Directory.CreateDirectory(folder);
        if (!Directory.Exists(shipped)) log.LogWarning("The shipped levels folder {Folder} is missing; only the levels folder is offered", shipped);
        else ReadShipped(shipped);
        Rescan();
        if (folder == null) return;
        _timer = new Timer(_ => QueueScan(), null, rescan ?? DefaultRescan, rescan ?? DefaultRescan);
        try
        {
            _watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.CreationTime };
            _watcher.Changed += (_, _) => QueueScan();
            _watcher.Created += (_, _) => QueueScan();
            _watcher.Deleted += (_, _) => QueueScan();
            _watcher.Renamed += (_, _) => QueueScan();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException)
        {
            log.LogWarning("The levels folder {Folder} cannot be watched ({Reason}); it is scanned every {Seconds} s", folder, e.Message, (rescan ?? DefaultRescan).TotalSeconds);
        }
    }

    /// <summary>The levels folder (levels published there override the shipped ones), or null for the shipped levels only.</summary>
    public string? Folder => _folder;

    /// <summary>The levels on offer now.</summary>
    public LevelSnapshot Current => Volatile.Read(ref _current);

    /// <summary>Looks at the levels folder now and offers what it holds; the timer and the folder's events call it too.</summary>
    public void Rescan()
    {
        lock (_gate)
        {
            var versions = ReadVersions();
            var snapshot = new LevelSnapshot();
            var changed = false;
            for (var s = 1; s <= PipeLevelNames.Sections; s++)
            {
                for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
                {
                    var version = versions.GetValueOrDefault(PipeLevelNames.FileName(s, n), VersionList.FirstVersion);
                    var (level, inFolder) = _folder == null ? (null, false) : FromFolder(s, n, version);
                    // A shipped level stands in at the listed version, unless it stands in for a bad file of the folder.
                    if (level == null && _shipped[s - 1, n - 1] is { } shipped) level = inFolder ? shipped : Versioned(shipped, version);
                    if (level != null) snapshot.Set(level);
                    var before = _current.Get(s, n);
                    changed |= !ReferenceEquals(before?.Bytes, level?.Bytes) || before?.Version != level?.Version;
                }
            }
            if (!changed && _scanned) return;
            _scanned = true;
            Volatile.Write(ref _current, snapshot);
            _log.LogInformation("Offering {Count} levels (folder {Folder})", snapshot.Count, _folder ?? "none, shipped levels only");
        }
    }

    public void Dispose()
    {
        _watcher?.Dispose();
        _timer?.Dispose();
    }

    private void QueueScan()
    {
        if (Interlocked.Exchange(ref _scanQueued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            Volatile.Write(ref _scanQueued, 0);
            try
            {
                Rescan();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.LogError("The levels folder scan failed: {Reason}; what was offered stays on offer", e.Message);
            }
        }, null);
    }

    private Dictionary<string, string> ReadVersions()
    {
        if (_folder == null) return [];
        var said = "";
        if (!VersionList.TryRead(_folder, out var versions, out var error, out var skipped))
            said = $"{error}; every level of {_folder} is offered at version {VersionList.FirstVersion}";
        else if (skipped.Count > 0)
            said = $"{VersionList.FileName} entries left out (not a level name, or not a version of 1 to {VersionList.MaxVersionLength} characters), offered at version {VersionList.FirstVersion}: {string.Join(", ", skipped)}";
        // A broken list is said once, not on every scan, and again only when what is wrong with it changes.
        if (said.Length > 0 && said != _versionsSaid)
        {
            if (versions.Count == 0 && skipped.Count == 0) _log.LogError("{Problem}", said);
            else _log.LogWarning("{Problem}", said);
        }
        _versionsSaid = said;
        return versions;
    }

    // The folder's file, when it is there and good; the last good one when it is there and bad; else null.
    private (OfferedLevel? Level, bool InFolder) FromFolder(int s, int n, string version)
    {
        var path = Path.Combine(_folder!, PipeLevelNames.FileName(s, n));
        ref var state = ref _files[s - 1, n - 1];
        if (FileKind.NotRegular(path) == "missing")
        {
            state = null;
            return (null, false);
        }
        byte[]? bytes;
        string reason;
        try
        {
            bytes = CappedRead.Bytes(path, PipeLevelReader.MaxLength, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (bytes, reason) = (null, "it cannot be read: " + e.Message);
        }
        var hash = bytes == null ? reason : Convert.ToHexString(SHA256.HashData(bytes));
        if (state != null && state.Hash == hash)
        {
            if (state.Good is not { } same) return (state.LastGood, true);
            state = state with { Good = Versioned(same, version) };
            return (state.Good, true);
        }
        var check = bytes == null ? PipeLevelCheck.Invalid(reason) : PipeLevelValidator.CheckPlayable(bytes);
        var lastGood = state?.Good ?? state?.LastGood;
        if (check.IsValid)
        {
            var good = new OfferedLevel(s, n, bytes!, version);
            state = new FileState(hash, good, null);
            return (good, true);
        }
        state = new FileState(hash, null, lastGood);
        Say($"{path}|{hash}", $"Level {path} is not offered ({check.Reason}); " +
            (lastGood != null ? $"its last good version {lastGood.Version} stays on offer" : "the shipped level is offered"));
        return (lastGood, true);
    }

    private static OfferedLevel Versioned(OfferedLevel level, string version) => level.Version == version ? level : level with { Version = version };

    private void ReadShipped(string folder)
    {
        Parallel.For(0, PipeLevelNames.Sections * PipeLevelNames.LevelsPerSection, i =>
        {
            var (s, n) = (i / PipeLevelNames.LevelsPerSection + 1, i % PipeLevelNames.LevelsPerSection + 1);
            var path = Path.Combine(folder, PipeLevelNames.FileName(s, n));
            if (FileKind.NotRegular(path) == "missing") return;
            try
            {
                var bytes = CappedRead.Bytes(path, PipeLevelReader.MaxLength, out var reason);
                var check = bytes == null ? PipeLevelCheck.Invalid(reason) : PipeLevelValidator.CheckPlayable(bytes);
                if (check.IsValid) _shipped[s - 1, n - 1] = new OfferedLevel(s, n, bytes!, VersionList.FirstVersion);
                else _log.LogError("Shipped level {Path} is not offered ({Reason})", path, check.Reason);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.LogError("Shipped level {Path} cannot be read ({Reason}); not offered", path, e.Message);
            }
        });
    }

    private void Say(string key, string message)
    {
        if (_said.Add(key)) _log.LogError("{Problem}", message);
    }

    // What the last scan saw of one file: its hash (or why it could not be read), and the level it gave.
    private sealed record FileState(string Hash, OfferedLevel? Good, OfferedLevel? LastGood);
}
