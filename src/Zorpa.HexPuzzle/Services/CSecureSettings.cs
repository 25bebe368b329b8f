using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Secure;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The puzzle's encrypted settings, class-wide as the puzzle's code expects: every puzzle key goes through here
/// (the plain keys "ADS" and "Honeyrush" do not). It wraps the current world's store with the key derived from the
/// password and salt of <see cref="HexSettings"/>; the derivation runs once per run.
/// </summary>
public static class CSecureSettings
{
    private static SecureSettings? _settings;
    private static World? _world;

    static CSecureSettings() => GameStatics.Register(static () => (_settings, _world) = (null, null));

    /// <summary>The wrapper of the current world's store.</summary>
    public static SecureSettings Current
    {
        get
        {
            var world = GameStatics.World ?? throw new InvalidOperationException("No world has started.");
            if (_settings != null && _world == world) return _settings;
            var settings = HexSettings.For(world);
            _settings = new SecureSettings(world.Prefs, SecureKey.Derive(settings.SecurePassword, settings.SecureSalt), world.Log);
            _world = world;
            return _settings;
        }
    }

    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);

    /// <summary>Removes the puzzle's keys only; the rest of the store is left alone.</summary>
    public static void DeleteAll() => Current.DeleteAll();

    public static void Save() => Current.Save();

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static long GetLong(string key, long defaultValue = 0) => Current.GetLong(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Current.GetFloat(key, defaultValue);
    public static double GetDouble(string key, double defaultValue = 0) => Current.GetDouble(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue = false) => Current.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void SetLong(string key, long value) => Current.SetLong(key, value);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static void SetDouble(string key, double value) => Current.SetDouble(key, value);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static void SetBool(string key, bool value) => Current.SetBool(key, value);
}
