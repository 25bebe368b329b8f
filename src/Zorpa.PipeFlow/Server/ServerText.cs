namespace Zorpa.PipeFlow;

/// <summary>
/// How the client reads the server's JSON: a value by its text with every double quote removed (so "2" and 2 read
/// alike), an address also without backslashes (escaped slashes turn plain). Anything past its cap is refused.
/// </summary>
public static class ServerText
{
    /// <summary>Longest version text kept; real versions are a few characters.</summary>
    public const int MaxVersionLength = 32;

    /// <summary>Longest address followed.</summary>
    public const int MaxAddressLength = 2048;

    /// <summary>The value's text without double quotes, or null when it is not a scalar.</summary>
    public static string? Value(Zorpa.Engine.JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Text?.Replace("\"", "", StringComparison.Ordinal);
    }

    /// <summary>The value as an address: no quotes, no backslashes; null when missing or longer than the cap.</summary>
    public static string? Address(Zorpa.Engine.JsonValue value)
    {
        var text = Value(value)?.Replace("\\", "", StringComparison.Ordinal);
        return text == null || text.Length > MaxAddressLength ? null : text;
    }
}
