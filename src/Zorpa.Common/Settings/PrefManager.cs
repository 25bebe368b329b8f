using Zorpa.Engine;

namespace Zorpa.Common.Settings;

/// <summary>
/// A small static wrapper over the current world's settings store, for code that has no component at hand.
/// The store is bound at every world start (<see cref="GameStatics.Start"/>).
/// </summary>
public static class PrefManager
{
    private static ISettingsStore? _store;

    /// <summary>The bound store; using the wrapper before any world started is a mistake of the host.</summary>
    public static ISettingsStore Store =>
        _store ?? throw new InvalidOperationException("PrefManager has no settings store: no world was started with GameStatics.");

    /// <summary>Binds the store that every operation uses from now on.</summary>
    public static void Bind(ISettingsStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>Stores an int under the key.</summary>
    public static void SetInt(string key, int val) => Store.SetInt(key, val);

    /// <summary>Reads the int stored under the key, or <paramref name="defVal"/> when there is none.</summary>
    public static int GetInt(string key, int defVal) => Store.GetInt(key, defVal);

    /// <summary>Stores a string under the key.</summary>
    public static void SetString(string key, string val) => Store.SetString(key, val);

    /// <summary>Reads the string stored under the key, or <paramref name="def"/> when there is none.</summary>
    public static string GetString(string key, string def) => Store.GetString(key, def);

    /// <summary>Deletes every key of the store.</summary>
    public static void Clear() => Store.DeleteAll();

    /// <summary>Tells whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// True when the int under the key equals 1; a missing key reads as <paramref name="def"/> (1 or 0).
    /// Any other stored number, 2 included, reads as false.
    /// </summary>
    public static bool GetBool(string key, bool def) => Store.GetInt(key, def ? 1 : 0) == 1;

    /// <summary>Stores 1 for true and 0 for false.</summary>
    public static void SetBool(string key, bool val) => Store.SetInt(key, val ? 1 : 0);
}
