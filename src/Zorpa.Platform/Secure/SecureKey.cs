using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Zorpa.Platform.Secure;

/// <summary>
/// The key material of the encrypted settings: one PBKDF2-SHA256 derivation from a password and salt gives a
/// 256-bit cipher key and a 256-bit key for hashing names. Deriving is slow on purpose, so it runs once per run
/// for each password and salt and the result is shared.
/// </summary>
public sealed class SecureKey
{
    /// <summary>PBKDF2 rounds: the level recommended for SHA-256 today.</summary>
    public const int Iterations = 600_000;

    private static readonly ConcurrentDictionary<(string Password, string Salt, int Iterations), SecureKey> Derived = new();

    private SecureKey(byte[] cipher, byte[] names)
    {
        CipherKey = cipher;
        NameKey = names;
    }

    internal byte[] CipherKey { get; }
    internal byte[] NameKey { get; }

    /// <summary>The key for a password and salt, derived on first use and then reused.</summary>
    public static SecureKey Derive(string password, byte[] salt, int iterations = Iterations)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        ArgumentNullException.ThrowIfNull(salt);
        if (salt.Length < 8) throw new ArgumentException("The salt needs at least 8 bytes.", nameof(salt));
        if (iterations < 1) throw new ArgumentOutOfRangeException(nameof(iterations));
        return Derived.GetOrAdd((password, Convert.ToBase64String(salt), iterations), static k =>
        {
            var bytes = Rfc2898DeriveBytes.Pbkdf2(k.Password, Convert.FromBase64String(k.Salt), k.Iterations, HashAlgorithmName.SHA256, 64);
            return new SecureKey(bytes[..32], bytes[32..]);
        });
    }
}
