namespace Zorpa.Engine;

/// <summary>
/// Key-value settings that the games share: each key holds one int, float or string.
/// A missing key, or a key that holds another type, reads as the default passed in.
/// Writes are visible to reads at once; the frame loop calls <see cref="CommitFrame"/> at the
/// end of every frame so that one frame's writes reach disk together. Keys are case-sensitive.
/// Stores are used from the frame loop's thread only.
/// </summary>
public interface ISettingsStore : IDisposable
{
    /// <summary>Reads an int, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Reads a float, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Reads a string, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under the key, replacing whatever it held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, replacing whatever it held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under the key, replacing whatever it held.</summary>
    void SetString(string key, string value);

    /// <summary>Tells whether the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; a missing key is ignored.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Commits every write made so far, now, instead of at the end of the frame.</summary>
    void Save();

    /// <summary>Commits the writes of the frame that is ending, all together. Cheap when nothing changed.</summary>
    void CommitFrame();
}
