using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zorpa.Engine;

namespace Zorpa.Platform.Secure;

/// <summary>
/// An encrypted view of a settings store. Key names are replaced by a keyed hash, values are sealed with AES-GCM
/// under a fresh random nonce with the plain key name as associated data (so a value moved to another key does
/// not open), and stored as versioned text "v1." + Base64(nonce, cipher text, tag). A value that fails to open
/// reads as the caller's default and is logged, never thrown. This keeps casual edits out and shows damage; it
/// does not protect anything from the player's own machine, where the key material also lives.
/// </summary>
public sealed class SecureSettings
{
    /// <summary>The prefix of every stored key the wrapper owns.</summary>
    public const string KeyPrefix = "sec1.";

    /// <summary>The stored key that lists the wrapper's own keys, so clearing them leaves others alone.</summary>
    public const string IndexKey = KeyPrefix + "index";

    private const string ValuePrefix = "v1.";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly ISettingsStore _store;
    private readonly SecureKey _key;
    private readonly ILog _log;
    private readonly Dictionary<string, string> _hashed = new(StringComparer.Ordinal);

    public SecureSettings(ISettingsStore store, SecureKey key, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _key = key;
        _log = log;
    }

    /// <summary>The store underneath.</summary>
    public ISettingsStore Store => _store;

    public bool HasKey(string key) => _store.HasKey(StoredName(key));

    public void DeleteKey(string key) => _store.DeleteKey(StoredName(key));

    /// <summary>Removes every key written through a wrapper of this store, and nothing else.</summary>
    public void DeleteAll()
    {
        foreach (var name in Index()) _store.DeleteKey(name);
        _store.DeleteKey(IndexKey);
    }

    public void Save() => _store.Save();

    /// <summary>The stem of the plain keys a damaged sealed value is kept under, followed by its stored name.</summary>
    public const string DamagedPrefix = KeyPrefix + "damaged.";

    /// <summary>How many sealed values were found damaged (and set aside) in this run.</summary>
    public int DamagedCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, 'i', out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        Read(key, 'l', out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        Read(key, 'f', out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public double GetDouble(string key, double defaultValue = 0) =>
        Read(key, 'd', out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, 's', out var text) ? text : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Read(key, 'b', out var text) ? text == "1" : defaultValue;

    public void SetInt(string key, int value) => Write(key, 'i', value.ToString(CultureInfo.InvariantCulture));
    public void SetLong(string key, long value) => Write(key, 'l', value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Write(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));
    public void SetDouble(string key, double value) => Write(key, 'd', value.ToString("R", CultureInfo.InvariantCulture));
    public void SetString(string key, string value) => Write(key, 's', value ?? "");
    public void SetBool(string key, bool value) => Write(key, 'b', value ? "1" : "0");

    /// <summary>The name a key is stored under: the prefix and a keyed hash of its UTF-8 text.</summary>
    public string StoredName(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_hashed.TryGetValue(key, out var name)) return name;
        var hash = HMACSHA256.HashData(_key.NameKey, Encoding.UTF8.GetBytes(key));
        name = KeyPrefix + Convert.ToBase64String(hash, 0, 18).Replace('+', '-').Replace('/', '_');
        _hashed[key] = name;
        return name;
    }

    private void Write(string key, char type, string text)
    {
        var name = StoredName(key);
        var plain = Encoding.UTF8.GetBytes(type + ":" + text);
        var sealedBytes = new byte[NonceBytes + plain.Length + TagBytes];
        var nonce = sealedBytes.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(_key.CipherKey, TagBytes))
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceBytes, plain.Length), sealedBytes.AsSpan(NonceBytes + plain.Length), Encoding.UTF8.GetBytes(key));
        if (!_store.HasKey(name)) AddToIndex(name);
        _store.SetString(name, ValuePrefix + Convert.ToBase64String(sealedBytes));
    }

    private bool Read(string key, char type, out string text)
    {
        text = "";
        var name = StoredName(key);
        if (!_store.HasKey(name)) return false;
        var stored = _store.GetString(name, "");
        if (!TryOpen(key, stored, out var plain))
        {
            SetAside(key, name, stored);
            return false;
        }
        if (plain.Length < 2 || plain[1] != ':' || plain[0] != type)
        {
            _log.Warning($"Secure settings: \"{key}\" holds another kind of value; reading its default.");
            return false;
        }
        text = plain[2..];
        return true;
    }

    // The damaged value is kept under a plain key of its own and removed from its place, in one commit, so it is
    // told once and a later write of the key cannot lose it.
    private void SetAside(string key, string name, string stored)
    {
        var aside = DamagedPrefix + name[KeyPrefix.Length..];
        _store.SetString(aside, stored);
        _store.DeleteKey(name);
        _store.Save();
        DamagedCount++;
        _log.Warning($"Secure settings: the value of \"{key}\" could not be opened (damaged or from another key); it was kept as {aside} and its default is read.");
    }

    private bool TryOpen(string key, string stored, out string plain)
    {
        plain = "";
        if (!stored.StartsWith(ValuePrefix, StringComparison.Ordinal)) return false;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(stored[ValuePrefix.Length..]);
        }
        catch (FormatException)
        {
            return false;
        }
        if (bytes.Length < NonceBytes + TagBytes) return false;
        var length = bytes.Length - NonceBytes - TagBytes;
        var output = new byte[length];
        try
        {
            using var aes = new AesGcm(_key.CipherKey, TagBytes);
            aes.Decrypt(bytes.AsSpan(0, NonceBytes), bytes.AsSpan(NonceBytes, length), bytes.AsSpan(NonceBytes + length), output, Encoding.UTF8.GetBytes(key));
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
        plain = Encoding.UTF8.GetString(output);
        return true;
    }

    private List<string> Index()
    {
        var text = _store.GetString(IndexKey, "");
        return [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
    }

    private void AddToIndex(string name)
    {
        var index = Index();
        if (index.Contains(name)) return;
        index.Add(name);
        _store.SetString(IndexKey, string.Join(' ', index));
    }
}
