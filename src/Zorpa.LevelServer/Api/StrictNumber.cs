using System.Globalization;

namespace Zorpa.LevelServer;

/// <summary>
/// A whole number as the requests write it: ASCII digits only, an optional leading minus. .NET's own parsing lets
/// trailing NUL characters and surrounding spaces through; a request value that holds them is not a number.
/// </summary>
public static class StrictNumber
{
    public static bool TryParse(string? text, bool allowSign, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 11) return false;
        var start = allowSign && text[0] == '-' ? 1 : 0;
        if (start == text.Length) return false;
        for (var i = start; i < text.Length; i++)
            if (!char.IsAsciiDigit(text[i])) return false;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
