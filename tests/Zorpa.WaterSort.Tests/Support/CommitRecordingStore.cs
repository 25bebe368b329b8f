using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

/// <summary>
/// A store in memory that remembers, for every commit that wrote something, the keys written since the commit
/// before: what a process killed between two commits would have kept together.
/// </summary>
internal sealed class CommitRecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    /// <summary>The keys of each commit, in order.</summary>
    public List<IReadOnlySet<string>> Commits { get; } = [];

    /// <summary>The commit that wrote <paramref name="key"/> last, or null.</summary>
    public IReadOnlySet<string>? CommitOf(string key) => Commits.LastOrDefault(c => c.Contains(key));

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public bool HasKey(string key) => _inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        _inner.SetInt(key, value);
        _written.Add(key);
    }

    public void SetFloat(string key, float value)
    {
        _inner.SetFloat(key, value);
        _written.Add(key);
    }

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        _written.Add(key);
    }

    public void DeleteKey(string key)
    {
        _inner.DeleteKey(key);
        _written.Add(key);
    }

    public void DeleteAll() => _inner.DeleteAll();

    public void Save() => Commit();

    public void CommitFrame() => Commit();

    public void Dispose() => _inner.Dispose();

    private void Commit()
    {
        if (_written.Count == 0) return;
        Commits.Add(new HashSet<string>(_written, StringComparer.Ordinal));
        _written.Clear();
    }
}
