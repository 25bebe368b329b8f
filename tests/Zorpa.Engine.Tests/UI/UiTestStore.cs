/*
 * Keeps every setting as text in one dictionary, whatever its type, and turns it back into a
 * number when it is read. Save and CommitFrame do nothing because the values live only as long as
 * the object.
 */
namespace Zorpa.Engine.Tests.UI;

/// <summary>An in-memory settings store for the UI tests, which never read or write settings.</summary>
internal sealed class UiTestStore : ISettingsStore
{
    private readonly Dictionary<string, string> _values = [];

    /// <summary>
    /// The default is returned both for a missing key and for text that is not an integer, such as
    /// a float stored as 2.5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && int.TryParse(v, out var i) ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && float.TryParse(v, out var f) ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);
    public void SetInt(string key, int value) => _values[key] = value.ToString();
    public void SetFloat(string key, float value) => _values[key] = value.ToString();
    public void SetString(string key, string value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }
    public void CommitFrame() { }
}
