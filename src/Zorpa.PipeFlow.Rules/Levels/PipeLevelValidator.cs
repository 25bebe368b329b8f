namespace Zorpa.PipeFlow;

/// <summary>
/// The public check of a level file: the game's level table, the level download and the level server all
/// ask it before they trust a text.
/// </summary>
public static class PipeLevelValidator
{
    /// <summary>Says whether <paramref name="text"/> is a valid level document, with the first problem found.</summary>
    public static PipeLevelCheck Check(string? text) =>
        PipeLevelReader.TryRead(text, out _, out var reason) ? PipeLevelCheck.Valid : PipeLevelCheck.Invalid(reason);

    /// <summary>Checks raw file bytes (UTF-8): a file that is not text is not a level.</summary>
    public static PipeLevelCheck Check(ReadOnlySpan<byte> bytes) => TryRead(bytes, out _);

    /// <summary>
    /// Checks raw file bytes as <see cref="Check(ReadOnlySpan{byte})"/> does, then that the level can be played
    /// (<see cref="PipeLevelProof"/>): what a server offers and a download stores.
    /// </summary>
    public static PipeLevelCheck CheckPlayable(ReadOnlySpan<byte> bytes)
    {
        var check = TryRead(bytes, out var level);
        return check.IsValid ? PipeLevelProof.Check(level) : check;
    }

    private static PipeLevelCheck TryRead(ReadOnlySpan<byte> bytes, out PipeLevel level)
    {
        level = new PipeLevel(0, 0, []);
        if (bytes.Length > PipeLevelReader.MaxLength) return PipeLevelCheck.Invalid($"the file is larger than {PipeLevelReader.MaxLength} bytes");
        string text;
        try
        {
            text = new System.Text.UTF8Encoding(false, true).GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException)
        {
            return PipeLevelCheck.Invalid("the file is not UTF-8 text");
        }
        return PipeLevelReader.TryRead(text, out level, out var reason) ? PipeLevelCheck.Valid : PipeLevelCheck.Invalid(reason);
    }
}
