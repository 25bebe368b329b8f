namespace Zorpa.Engine.Tests;

/// <summary>
/// Runs one rule against each kind of store: "memory", "sqlite" (read back from the same open store)
/// and "sqlite reopened" (committed, closed and opened again before reading).
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    public static readonly string[] Kinds = ["memory", "sqlite", "sqlite reopened"];

    private readonly string _kind;
    private readonly TempFolder? _folder;

    public StoreHarness(string kind)
    {
        _kind = kind;
        if (kind == "memory")
        {
            Store = new MemorySettingsStore();
            return;
        }
        _folder = new TempFolder();
        Store = SqliteSettingsStore.Open(_folder.Path, Log);
    }

    public ISettingsStore Store { get; private set; }

    public MemoryLog Log { get; } = new();

    /// <summary>Ends the writing part of a test: for "sqlite reopened", commits the frame and opens the file anew.</summary>
    public ISettingsStore Reread()
    {
        if (_kind == "sqlite reopened")
        {
            Store.CommitFrame();
            Store.Dispose();
            Store = SqliteSettingsStore.Open(_folder!.Path, Log);
        }
        return Store;
    }

    public static TheoryData<string> AllKinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in Kinds) data.Add(kind);
        return data;
    }

    public void Dispose()
    {
        Store.Dispose();
        _folder?.Dispose();
    }
}
