using System.Globalization;

namespace Zorpa.Engine;

/// <summary>
/// Shortens outside values (file contents, server answers, keys) before they go into a message or the
/// log, so a huge or hostile value cannot flood the log: a short prefix, then how long the whole was.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of a value a message shows.</summary>
    public const int DefaultLength = 60;

    /// <summary>The value itself when short, else its first <paramref name="length"/> characters and its length.</summary>
    public static string Cut(string? value, int length = DefaultLength)
    {
        if (value == null) return "(null)";
        if (value.Length <= length) return Printable(value);
        // A cut must not split a surrogate pair.
        var end = char.IsHighSurrogate(value[length - 1]) ? length - 1 : length;
        return Printable(value[..end]) + "… (" + value.Length.ToString("N0", CultureInfo.InvariantCulture) + " characters)";
    }

    // Control characters (a newline inside a value) would forge log lines.
    private static string Printable(string value)
    {
        foreach (var c in value)
        {
            if (char.IsControl(c)) return string.Create(value.Length, value, static (span, v) =>
            {
                for (var i = 0; i < v.Length; i++) span[i] = char.IsControl(v[i]) ? '?' : v[i];
            });
        }
        return value;
    }
}
