namespace Zorpa.Engine;

/// <summary>The in-memory side of a settings store: typed reads with defaults, and writes that report change.</summary>
internal sealed class SettingsMap
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public bool TryGet(string key, out SettingValue value) => _values.TryGetValue(key, out value);

    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => _values;

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return false;
        _values[key] = value;
        return true;
    }

    /// <summary>Removes the key; false when it was not there.</summary>
    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.Remove(key);
    }

    public void Clear() => _values.Clear();

    /// <summary>Makes this map hold exactly what <paramref name="other"/> holds.</summary>
    public void CopyFrom(SettingsMap other)
    {
        _values.Clear();
        foreach (var (key, value) in other._values) _values[key] = value;
    }
}
