using System.Globalization;
using System.Text;

namespace Zorpa.LevelServer;

/// <summary>
/// User and game names of the leaderboard. A name is kept in Unicode normal form C without surrounding spaces, and
/// compared by its key (compatibility form, lower case), so "bob", "bob " and "BOB" are one name. Names that hold a
/// control, format (zero-width, direction) or otherwise invisible character are refused: two names that look the
/// same must be the same name.
/// </summary>
public static class LeaderboardNames
{
    public const int MaxNameLength = 32;

    /// <summary>The name as it is stored: normal form C, trimmed.</summary>
    public static string Normalize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Ascii.IsValid(name)) return name.Trim();
        return IsWellFormed(name) ? name.Normalize(NormalizationForm.FormC).Trim() : name.Trim();
    }

    /// <summary>The name as it is compared: compatibility form, trimmed, lower case.</summary>
    public static string Key(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // ASCII text is in every normal form already; most names are ASCII, and ICU's normalising is not free.
        if (Ascii.IsValid(name)) return name.Trim().ToLowerInvariant();
        var folded = IsWellFormed(name) ? name.Normalize(NormalizationForm.FormKC) : name;
        return folded.Trim().ToLowerInvariant();
    }

    /// <summary>Why a name (user or game) is refused, or null when it may be stored.</summary>
    public static string? Check(string? name, string what)
    {
        if (string.IsNullOrWhiteSpace(name)) return what + " is empty";
        if (!IsWellFormed(name)) return what + " is not well-formed text";
        var stored = Normalize(name);
        if (stored.Length > MaxNameLength) return string.Create(CultureInfo.InvariantCulture, $"{what} is longer than {MaxNameLength} characters");
        foreach (var rune in stored.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) return what + " holds a control character";
            if (IsInvisible(rune)) return what + " holds an invisible or direction character";
        }
        return null;
    }

    // A lone half of a surrogate pair is not a character; normalising it would throw.
    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    // Format characters are the zero-width joiners, marks and direction controls; the rest draw nothing either.
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F)
            or (>= 0xE0100 and <= 0xE01EF);
}
