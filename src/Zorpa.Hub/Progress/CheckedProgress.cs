using Zorpa.Engine;

namespace Zorpa.Hub.Progress;

/// <summary>A progress file that passed every check: its settings rows and its other entries' bytes, ready to replace a data folder's progress.</summary>
public sealed class CheckedProgress
{
    internal CheckedProgress(string source, string exported, IReadOnlyList<StoredRow> rows, IReadOnlyDictionary<string, byte[]> files)
    {
        Source = source;
        Exported = exported;
        Rows = rows;
        Files = files;
    }

    /// <summary>The progress file it was read from.</summary>
    public string Source { get; }

    /// <summary>When it was exported (ISO-8601 UTC, as the manifest says).</summary>
    public string Exported { get; }

    /// <summary>The settings store's rows.</summary>
    public IReadOnlyList<StoredRow> Rows { get; }

    /// <summary>The other entries by name: the tower record, the profile, the levels.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }
}
