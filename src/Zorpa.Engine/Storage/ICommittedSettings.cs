namespace Zorpa.Engine;

/// <summary>Read-only settings as last committed by a <see cref="MemorySettingsStore"/>.</summary>
public interface ICommittedSettings
{
    /// <summary>Reads an int, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Reads a float, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Reads a string, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Tells whether the key holds a value of any type.</summary>
    bool HasKey(string key);
}
