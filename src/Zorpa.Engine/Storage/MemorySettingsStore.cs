namespace Zorpa.Engine;

/// <summary>A settings store that lives in memory only, with the same rules as the one on disk; for tests.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsMap _map = new();

    /// <summary>The number of keys held.</summary>
    public int Count => _map.Count;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _map.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => _map.Set(key, SettingValue.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => _map.Set(key, SettingValue.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _map.Set(key, SettingValue.OfString(value));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _map.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => _map.Remove(key);

    /// <inheritdoc />
    public void DeleteAll() => _map.Clear();

    /// <summary>Does nothing: there is no disk to commit to.</summary>
    public void Save()
    {
    }

    /// <summary>Does nothing: there is no disk to commit to.</summary>
    public void CommitFrame()
    {
    }

    /// <summary>Does nothing; the store holds no resources.</summary>
    public void Dispose()
    {
    }
}
