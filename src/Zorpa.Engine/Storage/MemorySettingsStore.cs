namespace Zorpa.Engine;

/// <summary>
/// A settings store that lives in memory only, with the same rules as the one on disk; for tests. Like the
/// store on disk it commits: <see cref="Committed"/> holds what a file would hold after the last
/// <see cref="Save"/> or <see cref="CommitFrame"/>, so a test can see what a process killed now would keep.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsMap _map = new();
    private readonly SettingsMap _committed = new();
    private bool _dirty;

    /// <summary>The number of keys held.</summary>
    public int Count => _map.Count;

    /// <summary>The values as of the last commit: what survives a kill now.</summary>
    public ICommittedSettings Committed => new CommittedView(_committed);

    /// <summary>Writes into <paramref name="target"/> every value the last commit left.</summary>
    public void CopyCommittedTo(ISettingsStore target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var (key, value) in _committed.Entries)
        {
            switch (value.Kind)
            {
                case SettingKind.Int: target.SetInt(key, value.Int); break;
                case SettingKind.Float: target.SetFloat(key, value.Float); break;
                default: target.SetString(key, value.Text!); break;
            }
        }
    }

    /// <summary>How many commits wrote something.</summary>
    public int CommitCount { get; private set; }

    private readonly List<(string Name, Func<ICommittedSettings, bool> Holds)> _rules = [];

    /// <summary>The rules of <see cref="Require"/> that a commit broke, each with the commit's number, in order.</summary>
    public List<string> BrokenRules { get; } = [];

    /// <summary>
    /// Checks <paramref name="holds"/> against what every later commit leaves, as a kill right after it would find
    /// the file; a commit that breaks it is noted in <see cref="BrokenRules"/>.
    /// </summary>
    public MemorySettingsStore Require(string name, Func<ICommittedSettings, bool> holds)
    {
        _rules.Add((name, holds));
        return this;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _map.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => _dirty |= _map.Set(key, SettingValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => _dirty |= _map.Set(key, SettingValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _dirty |= _map.Set(key, SettingValue.OfString(value));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _map.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => _dirty |= _map.Remove(key);

    /// <inheritdoc />
    public void DeleteAll()
    {
        _map.Clear();
        _dirty = true;
    }

    /// <summary>Commits every write so far into <see cref="Committed"/>.</summary>
    public void Save() => Commit();

    /// <summary>Commits the frame's writes into <see cref="Committed"/>.</summary>
    public void CommitFrame() => Commit();

    /// <summary>Does nothing; the store holds no resources.</summary>
    public void Dispose()
    {
    }

    private void Commit()
    {
        if (!_dirty) return;
        _dirty = false;
        _committed.CopyFrom(_map);
        CommitCount++;
        var view = Committed;
        foreach (var (name, holds) in _rules)
        {
            if (!holds(view)) BrokenRules.Add(name + " (commit " + CommitCount + ")");
        }
    }

    private sealed class CommittedView(SettingsMap map) : ICommittedSettings
    {
        public int GetInt(string key, int defaultValue = 0) => map.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => map.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => map.GetString(key, defaultValue);
        public bool HasKey(string key) => map.HasKey(key);
    }
}
