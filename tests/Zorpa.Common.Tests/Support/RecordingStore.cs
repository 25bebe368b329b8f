/*
 * Wraps a MemorySettingsStore so that a test can check the order in which code writes settings and
 * commits them. Values go through to the inner store and read back normally, while Steps grows by
 * one entry per write or Save.
 */
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Support;

/// <summary>An in-memory settings store that notes every write and every commit, in order.</summary>
internal sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    /// <summary>"set KEY" for each write and "save" for each explicit commit.</summary>
    public List<string> Steps { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Steps.Add("set " + key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Steps.Add("set " + key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Steps.Add("set " + key);
        _inner.SetString(key, value);
    }

    /// <summary>
    /// Deletes reach the inner store but leave no entry in Steps, so a test cannot see them there.
    /// </summary>
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    /// <summary>
    /// Save is noted and not forwarded, and CommitFrame leaves no trace, so "save" in Steps stands
    /// for an explicit call.
    /// </summary>
    public void Save() => Steps.Add("save");
    public void CommitFrame() { }
    public void Dispose() { }
}
