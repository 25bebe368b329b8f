/*
 * Turns the text of a play script into a list of steps that ScriptPlayer runs in order. Parse
 * walks the lines, ParseLine splits each into words and picks the command by the first one, and
 * small helpers check the arguments and convert them. Helpers report bad input with a
 * FormatException that lacks the line number; Parse catches it and adds the number and the source.
 * Nothing is kept between calls, and one bad line fails the whole script, so a script with a typo
 * never starts playing.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zorpa.Engine;

/// <summary>
/// Reads a play script: one step per line, words separated by blanks, texts with blanks in double quotes
/// (<c>\"</c> inside them for a quote). Blank lines and lines starting with '#' are skipped.
/// </summary>
public static class PlayScript
{
    /// <summary>The largest script read, in bytes; a play script is a page of text.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The most seconds a single wait may ask for.</summary>
    public const double MaxWaitSeconds = 3600;

    /// <summary>Parses the whole script.</summary>
    /// <exception cref="FormatException">A line is not a step; the message names the line and why.</exception>
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming comes before the test for '#', so an indented comment is skipped too. A '#'
            // later in a line is ordinary text.
            var line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                // Steps carry one-based line numbers that count skipped lines as well, so messages
                // match what an editor shows.
                steps.Add(ParseLine(i + 1, line));
            }
            catch (FormatException ex)
            {
                throw new FormatException("line " + (i + 1) + " (" + LogText.Cut(line) + "): " + ex.Message, ex);
            }
        }
        return steps;
    }

    /// <summary>The most objects one drag-through passes.</summary>
    public const int MaxDragThrough = 200;

    private static ScriptStep ParseLine(int number, string line)
    {
        // The caller passes only trimmed, non-empty lines, so there is at least one word and
        // words[0] exists.
        var words = Words(line);
        var args = words.Skip(1).ToArray();
        return words[0].ToLowerInvariant() switch
        {
            "tap" => new ScriptStep(number, line, ScriptCommand.Tap) { Text = One(args, "a label") },
            "tap-at" => new ScriptStep(number, line, ScriptCommand.TapAt) { From = Point(args, 0, 2) },
            "drag" => new ScriptStep(number, line, ScriptCommand.Drag) { From = Point(args, 0, 4), To = Point(args, 2, 4) },
            "drag-through" => args.Length is >= 2 and <= MaxDragThrough && args.All(a => a.Length > 0)
                ? new ScriptStep(number, line, ScriptCommand.DragThrough) { Names = args }
                : throw new FormatException("drag-through wants 2 to " + MaxDragThrough + " object names"),
            "key" => KeyStep(number, line, One(args, "a key name")),
            "wait" => new ScriptStep(number, line, ScriptCommand.Wait) { Seconds = Seconds(One(args, "a number of seconds")) },
            "wait-for" => new ScriptStep(number, line, ScriptCommand.WaitFor) { Text = One(args, "a text") },
            "shot" => new ScriptStep(number, line, ScriptCommand.Shot) { Text = ShotFile(One(args, "a file name")) },
            "expect-pref" => ExpectPref(number, line, args),
            _ => throw new FormatException("unknown step '" + LogText.Cut(words[0]) +
                                           "'; steps are tap, tap-at, drag, drag-through, key, wait, wait-for, shot, expect-pref"),
        };
    }

    /// <summary>
    /// The value may be empty, unlike the arguments that go through One. The player compares it as
    /// exact text with the stored value in invariant culture, so a stored float of 0.5 matches 0.5
    /// but not 0.50.
    /// </summary>
    private static ScriptStep ExpectPref(int number, string line, string[] args)
    {
        if (args.Length != 2) throw new FormatException("expect-pref wants a key and a value");
        return new ScriptStep(number, line, ScriptCommand.ExpectPref) { Text = args[0], Value = args[1] };
    }

    /// <summary>
    /// Returns the only argument. An unquoted label such as tap New Game arrives as two arguments,
    /// hence the hint about quoting.
    /// </summary>
    private static string One(string[] args, string what)
    {
        if (args.Length != 1) throw new FormatException("the step wants " + what + (args.Length > 1 ? " only (quote texts with blanks)" : ""));
        if (args[0].Length == 0) throw new FormatException("the step wants " + what + ", not an empty text");
        return args[0];
    }

    /// <summary>
    /// Here count is the number of arguments the whole step must have, while first picks the pair
    /// to read. For drag 10 20 300 400, first 0 gives (10, 20) and first 2 gives (300, 400).
    /// </summary>
    private static Vector2 Point(string[] args, int first, int count)
    {
        if (args.Length != count) throw new FormatException("the step wants " + count + " numbers");
        // These limits must match the 540 and 960 that ScriptPlayer.ToScreen divides by: x 270
        // lands at pixel 540 on a screen 1080 wide.
        return new Vector2(Number(args[first], 540), Number(args[first + 1], 960));
    }

    private static float Number(string word, float limit)
    {
        // Invariant culture keeps the point as decimal sign on every machine. The finite check
        // turns away NaN, which would pass both range comparisons below.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException("'" + LogText.Cut(word) + "' is not a number");
        if (v < 0 || v > limit) throw new FormatException(v.ToString(CultureInfo.InvariantCulture) + " lies outside the game screen (0 to " + limit + ")");
        return v;
    }

    private static double Seconds(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw new FormatException("'" + LogText.Cut(word) + "' is not a number of seconds");
        if (s < 0 || s > MaxWaitSeconds) throw new FormatException("a wait lasts 0 to " + MaxWaitSeconds + " seconds");
        return s;
    }

    // "Ctrl+Shift+Z": modifiers first, each once, then the key.
    private static ScriptStep KeyStep(int number, string line, string combo)
    {
        var parts = combo.Split('+');
        var modifiers = new List<Key>();
        // The last part is the key, so the loop stops before it: Ctrl+Shift+Z gives two modifiers
        // and then Z.
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var modifier = ModifierNamed(parts[i]);
            // Compares keys rather than spellings, so Ctrl+Control+Z counts as a repeat.
            if (modifiers.Contains(modifier)) throw new FormatException("'" + LogText.Cut(combo) + "' names " + parts[i] + " twice");
            modifiers.Add(modifier);
        }
        if (parts[^1].Length == 0) throw new FormatException("'" + LogText.Cut(combo) + "' ends without a key");
        return new ScriptStep(number, line, ScriptCommand.Key) { Key = KeyNamed(parts[^1]), Modifiers = [.. modifiers] };
    }

    private static Key ModifierNamed(string name) => name.ToLowerInvariant() switch
    {
        "ctrl" or "control" => Key.LeftControl,
        "shift" => Key.LeftShift,
        "alt" => Key.LeftAlt,
        _ => throw new FormatException("'" + LogText.Cut(name) + "' is not a modifier; modifiers are Ctrl, Shift and Alt"),
    };

    private static Key KeyNamed(string name)
    {
        if (name.Equals("Esc", StringComparison.OrdinalIgnoreCase)) return Key.Escape;
        // Relies on the digit keys following D0 in order: '7' gives D0 + 7.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.D0 + (name[0] - '0');
        // Enum.TryParse also accepts numbers, so a name starting with a digit is refused;
        // otherwise 12 would select whichever key has that value.
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key is not (Key.None or Key.Count) && Enum.IsDefined(key)
            && !char.IsAsciiDigit(name[0]))
            return key;
        throw new FormatException("'" + LogText.Cut(name) + "' is not a key; keys are " +
                                  string.Join(", ", Enum.GetNames<Key>().Where(n => n is not ("None" or "Count"))));
    }

    // Screenshots stay inside the data folder.
    private static string ShotFile(string name)
    {
        // Both slashes count as separators on every platform. An empty part, as in shots//a.png or
        // a trailing slash, is refused along with "..".
        if (Path.IsPathRooted(name) || name.Contains('\0', StringComparison.Ordinal) ||
            name.Split('/', '\\').Any(p => p is ".." or ""))
            throw new FormatException("a shot is saved under a relative name inside the data folder");
        return name;
    }

    /// <summary>
    /// Splits a line into words and removes quotes and escapes: tap "Say \"hi\"" gives tap and Say
    /// "hi". A quote opens a text only at the start of a word, and "" yields an empty word that
    /// callers must check.
    /// </summary>
    private static List<string> Words(string line)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            if (line[i] != '"')
            {
                var start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                words.Add(line[start..i]);
                continue;
            }
            var quoted = new StringBuilder();
            i++;
            for (; ; i++)
            {
                if (i >= line.Length) throw new FormatException("a quote is not closed");
                // Only \" and \\ are escapes, and ++i consumes the second character so that an
                // escaped quote can't close the text. Any other backslash stays as written.
                if (line[i] == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') quoted.Append(line[++i]);
                else if (line[i] == '"') break;
                else quoted.Append(line[i]);
            }
            // Steps past the closing quote; what follows must be a blank or the end, so "a"b is an
            // error.
            i++;
            if (i < line.Length && !char.IsWhiteSpace(line[i])) throw new FormatException("a quoted text runs into the next word");
            words.Add(quoted.ToString());
        }
        return words;
    }
}
