/*
 * Sorts the command line into folder, level and file, then reads the file up to the level reader's
 * length limit and hands the bytes to LevelPublisher, which decides whether they are published.
 * Once the arguments are accepted, a refusal, an I/O error or denied access ends in one line on
 * the error writer and exit code 1.
 */
namespace Zorpa.LevelServer;

/// <summary>
/// "publish --levels DIR --level S-N FILE": checks FILE with the game's validator and solver and publishes it as level N of
/// section S in DIR with its version raised by one. Exit 0 when published, 1 when refused, 2 on bad usage.
/// </summary>
public static class PublishCommand
{
    public const string Name = "publish";
    public const string Usage = "usage: publish --levels DIR --level S-N FILE";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        string? folder = null, level = null, file = null;
        // Taking a value with ++i skips it as an argument of its own, so a repeated flag keeps its
        // last value while the file keeps the first leftover. A flag in last place has no value
        // and becomes a leftover itself: "--levels" alone leaves the folder null and ends in the
        // usage line.
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--levels" && i + 1 < args.Count) folder = args[++i];
            else if (args[i] == "--level" && i + 1 < args.Count) level = args[++i];
            else file ??= args[i];
        }
        if (folder == null || file == null || !TryLevel(level, out var section, out var number))
        {
            errors.WriteLine(Usage);
            return 2;
        }
        PublishResult result;
        try
        {
            // Null bytes mean the read was refused, with the reason in why.
            var bytes = CappedRead.Bytes(file, Zorpa.PipeFlow.PipeLevelReader.MaxLength, out var why);
            if (bytes == null)
            {
                errors.WriteLine($"{file}: {why}; nothing published");
                return 1;
            }
            result = LevelPublisher.Publish(folder, section, number, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{file}: {e.Message}; nothing published");
            return 1;
        }
        if (!result.Ok)
        {
            errors.WriteLine($"{file}: {result.Reason}; nothing published");
            return 1;
        }
        output.WriteLine($"published {result.FileName} version {result.Version} in {Path.GetFullPath(folder)}");
        return 0;
    }

    /// <summary>
    /// "2-7" gives section 2 and number 7; "2" and "2-7-1" split into the wrong count of parts, and
    /// null text gives null parts, which the pattern also rejects.
    /// </summary>
    private static bool TryLevel(string? text, out int section, out int number)
    {
        // Both are set first because the && chain can stop before it assigns them.
        section = number = 0;
        var parts = text?.Split('-');
        return parts is { Length: 2 }
            && StrictNumber.TryParse(parts[0], allowSign: false, out section)
            && StrictNumber.TryParse(parts[1], allowSign: false, out number);
    }
}
