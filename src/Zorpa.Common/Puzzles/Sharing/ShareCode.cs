using System.Globalization;

namespace Zorpa.Common.Puzzles;

/// <summary>
/// The text form every puzzle's share codes take: the game's letter, the format version, a dash, then the packed level
/// with a CRC-32 behind it, all in base64url without padding ("W1-BAAk..."). Each game packs and unpacks its own level
/// bits; this checks everything around them. Codes come from outside: nothing here throws on what it is given.
/// </summary>
public static class ShareCode
{
    private const int ChecksumBytes = 4;

    /// <summary>The code for a packed level.</summary>
    public static string Wrap(char letter, int version, byte[] payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var body = new byte[payload.Length + ChecksumBytes];
        payload.CopyTo(body, 0);
        BitConverter.TryWriteBytes(body.AsSpan(payload.Length), Checksum(letter, version, payload));
        return Prefix(letter, version) + System.Buffers.Text.Base64Url.EncodeToString(body);
    }

    /// <summary>The longest code that can hold <paramref name="maxPayload"/> packed bytes.</summary>
    public static int MaxLength(int version, int maxPayload) =>
        Prefix('W', version).Length + ((maxPayload + ChecksumBytes) * 4 + 2) / 3;

    /// <summary>
    /// The packed level of a code of <paramref name="name"/>'s game; false with one line saying what is wrong when the
    /// code is not that game's, too long for a level of at most <paramref name="maxPayload"/> bytes, of another
    /// version than <paramref name="version"/>, not base64url or damaged.
    /// </summary>
    public static bool TryUnwrap(string? code, char letter, int version, string name, int maxPayload, out byte[] payload, out string problem)
    {
        payload = [];
        code = code?.Trim() ?? "";
        if (code.Length == 0) return Fail("the code is empty", out problem);
        var max = MaxLength(version, maxPayload);
        if (code.Length > max) return Fail($"the code is too long for a {name} level ({code.Length} characters, at most {max})", out problem);
        var dash = code.IndexOf('-', StringComparison.Ordinal);
        if (dash < 2 || !IsDigits(code.AsSpan(1, dash - 1)))
            return Fail($"not a share code: a code starts with a game letter, a version and a dash, like {Prefix(letter, version)}", out problem);
        if (char.ToUpperInvariant(code[0]) != letter) return Fail($"not a {name} code: it starts with {code[0]}, not {letter}", out problem);
        if (!int.TryParse(code.AsSpan(1, dash - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var found) || found != version)
            return Fail($"{name} codes of version {code[1..dash]} are not known here (this version reads {version})", out problem);
        var text = code.AsSpan(dash + 1);
        foreach (var c in text)
            if (!IsBase64Url(c)) return Fail($"the code holds '{(char.IsControl(c) || char.IsWhiteSpace(c) ? ' ' : c)}', a character no share code has", out problem);
        if (text.Length % 4 == 1) return Fail("the code is cut short or has extra characters", out problem);
        var body = new byte[System.Buffers.Text.Base64Url.GetMaxDecodedLength(text.Length)];
        // The status form, not TryDecodeFromChars: that one throws on stray bits in the last character.
        var status = System.Buffers.Text.Base64Url.DecodeFromChars(text, body, out _, out var length);
        if (status != System.Buffers.OperationStatus.Done || length < ChecksumBytes + 1)
            return Fail("the code is cut short or has extra characters", out problem);
        var packed = body.AsSpan(0, length - ChecksumBytes).ToArray();
        if (BitConverter.ToUInt32(body, length - ChecksumBytes) != Checksum(letter, version, packed))
            return Fail("the code is damaged: its checksum does not match (a character was changed, lost or added)", out problem);
        payload = packed;
        problem = "";
        return true;
    }

    /// <summary>
    /// A game's whole decoding: the code checked by <see cref="TryUnwrap"/>, the bits unpacked by
    /// <paramref name="unpack"/>, which must use them all, and the text it makes read again by the game's reader
    /// (<paramref name="refusal"/>: the reader's reason, or null when it takes the text). Null with one line when any
    /// step refuses.
    /// </summary>
    public static PuzzleLevel? Decode(PuzzleGameInfo info, int version, int maxPayload, string? code,
        ShareLevelUnpacker unpack, Func<string, string?> refusal, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(unpack);
        ArgumentNullException.ThrowIfNull(refusal);
        if (!TryUnwrap(code, info.Letter, version, info.DisplayName, maxPayload, out var payload, out var why))
        {
            problem = why;
            return null;
        }
        var bits = new ShareBitReader(payload);
        var text = unpack(bits, out var impossible);
        if (bits.Failed || (text != null && !bits.AtEnd))
        {
            problem = "the code does not hold a whole level: it is cut short or has bits left over";
            return null;
        }
        impossible ??= text == null ? "it cannot be read" : refusal(text);
        if (text == null || impossible != null)
        {
            problem = "the code describes an impossible level: " + impossible;
            return null;
        }
        problem = null;
        return new PuzzleLevel(info.Id, text);
    }

    /// <summary>The game letter a code starts with, upper case; null when it starts with no letter.</summary>
    public static char? LetterOf(string? code)
    {
        var text = code?.TrimStart() ?? "";
        return text.Length > 0 && char.IsAsciiLetter(text[0]) ? char.ToUpperInvariant(text[0]) : null;
    }

    private static string Prefix(char letter, int version) => letter + version.ToString(CultureInfo.InvariantCulture) + "-";

    private static bool IsDigits(ReadOnlySpan<char> text)
    {
        if (text.Length is 0 or > 3) return false;
        foreach (var c in text)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    private static bool IsBase64Url(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';

    // CRC-32 (the zip polynomial) over the letter, the version and the packed level, so a code of another game or
    // version that happens to hold the same bytes does not pass either.
    private static uint Checksum(char letter, int version, byte[] payload)
    {
        var crc = 0xFFFFFFFFu;
        void Add(byte b)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        Add((byte)letter);
        Add((byte)version);
        foreach (var b in payload) Add(b);
        return ~crc;
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
