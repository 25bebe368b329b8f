/*
 * Turns the program's argument list into a settings object that the start-up code and the run
 * modes read. Parse walks the list once, left to right; an option that takes a value pulls it
 * through ValueAfter, which also moves the loop index, and the typed ones go on to a small parser
 * that checks range and form. A bad argument ends in a FormatException whose message names the
 * option, so a caller gets either a fully checked object or none. The setters are private, so the
 * values stand still once Parse has returned. LogLevelFrom is the one later step: it combines the
 * parsed log level with the text of an environment variable.
 */
using System.Globalization;

namespace Zorpa.Desktop;

/// <summary>The command line of the desktop program.</summary>
internal sealed class HostOptions
{
    /// <summary>
    /// The numbers quoted here are enforced elsewhere in this class: the window limits in
    /// ParseWindow, the default size in WindowWidth and WindowHeight, the warm-up default in
    /// WarmUpSeconds. Change both places together.
    /// </summary>
    public const string Usage =
        """
        Usage: Zorpa.Desktop [options]

          --data-dir DIR        keep progress and reports in DIR (default: $ZORPA_DATA_DIR, else
                                $XDG_DATA_HOME/zorpa or ~/.local/share/zorpa on Linux, %APPDATA%\Zorpa
                                on Windows, ~/Library/Application Support/Zorpa on macOS)
          --scene NAME          start at the named scene instead of the first one
          --window WxH          open the window at this size in pixels, 100 to 16384 a side (default:
                                the size and place it had at the end of the last run, else 540x960)
          --smoke               run about three seconds, save smoke.png in the data folder, exit
          --first-frame-report  print the milliseconds from process start to the first frame, exit
          --measure SECONDS     after a second of warm-up, measure CPU and frames for SECONDS, print, exit
          --warm-up SECONDS     with --measure: seconds to let the scene settle first (default 1)
          --every-frame         draw every frame even when nothing changed (to measure a moving screen)
          --no-savings          draw every frame the long way (to check that the savings change no pixel)
          --msaa                open the window with 4x multisampling
          --reference KIND      draw a raylib-only reference scene instead of the game (bare, cards)
          --script FILE         play the steps of FILE in the window, then exit 0, or 1 naming
                                the failing line (steps: tap "LABEL", tap-at X Y, drag X1 Y1 X2 Y2,
                                drag-through "NAME" "NAME" ...,
                                key NAME, wait SECONDS, wait-for "LABEL", shot FILE,
                                expect-pref KEY VALUE; X and Y in 540 x 960 game units)
          --log LEVEL           show log lines from LEVEL on: debug, info (default), warning, error
                                (also set by the environment variable ZORPA_LOG)
          --clock INSTANT       start the wall clock at this UTC instant (2027-01-03T09:00:00Z);
                                it then runs on from there
          --memory-report       print where the memory is (resident, managed, malloc, textures, fonts)
                                after each screenshot and each settled scene change
          --export-progress FILE
                                write all progress into FILE (a zip; a folder gets
                                zorpa-progress-YYYY-MM-DD.zip), exit 0, or 1 with the reason
          --import-progress FILE
                                check FILE whole, keep the current progress in a backup folder of
                                the data folder, replace it, exit 0, or 1 with the reason
          --write-icon FILE     write the program's icon as a PNG (for packaging), exit
          --help                show this text
        """;

    /// <summary>
    /// Null when the option was not given. The name is not checked during parsing.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>The log level asked for with <c>--log</c>, or null to take ZORPA_LOG or the default.</summary>
    public LogLevel? Log { get; private set; }
    /// <summary>
    /// Together with FirstFrameReport, a measured run and a script, this marks a run that nobody
    /// watches, so StartupProblemWindow closes by itself after a few seconds.
    /// </summary>
    public bool Smoke { get; private set; }
    public bool FirstFrameReport { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Seconds of a measured run (<c>--measure</c>), or 0.</summary>
    public double MeasureSeconds { get; private set; }

    /// <summary>Seconds a measured run lets the scene settle before it counts (<c>--warm-up</c>).</summary>
    public double WarmUpSeconds { get; private set; } = 1;

    /// <summary>Draws every frame, as if the picture always moved (<c>--every-frame</c>).</summary>
    public bool EveryFrame { get; private set; }

    /// <summary>The renderer's shortcuts; <c>--no-savings</c> turns them off.</summary>
    public RenderSavings Savings { get; private set; } = RenderSavings.All;

    /// <summary>The raylib-only reference scene to draw (<c>--reference</c>), or null for the game.</summary>
    public string? Reference { get; private set; }
    /// <summary>
    /// Only the path is kept here; ScriptedRun.Load reads and parses the file and prints the reason
    /// when it cannot be used.
    /// </summary>
    public string? ScriptFile { get; private set; }

    /// <summary>The instant the wall clock starts at (<c>--clock</c>), or null for the system clock.</summary>
    public DateTimeOffset? ClockStart { get; private set; }

    /// <summary>Where to write the progress file (<c>--export-progress</c>), or null to start the game.</summary>
    public string? ExportProgress { get; private set; }

    /// <summary>Where to write the icon's PNG (<c>--write-icon</c>), or null.</summary>
    public string? WriteIcon { get; private set; }

    /// <summary>The progress file to import (<c>--import-progress</c>), or null to start the game.</summary>
    public string? ImportProgress { get; private set; }

    /// <summary>Prints a line on the process's memory after each screenshot and settled scene change (<c>--memory-report</c>).</summary>
    public bool MemoryReport { get; private set; }
    /// <summary>True when <c>--window</c> chose the size; the size kept from the last run is used otherwise.</summary>
    public bool WindowGiven { get; private set; }
    /// <summary>
    /// The size also serves StartupProblemWindow, which reads it without asking WindowGiven, so it
    /// must hold a usable value even when no size was given.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;

    /// <summary>Reads the options; the data folder option is left to <c>DataFolder.Resolve</c>.</summary>
    /// <exception cref="FormatException">An option is unknown or lacks its value.</exception>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        // An index loop rather than foreach, because ValueAfter advances i past the value it
        // consumes. When an option is repeated, the later one overwrites the earlier.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                // Parsing goes on after this, so a bad option later in the list still throws even
                // though help was asked for.
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--smoke":
                    o.Smoke = true;
                    break;
                case "--first-frame-report":
                    o.FirstFrameReport = true;
                    break;
                case "--scene":
                    o.Scene = ValueAfter(args, ref i);
                    break;
                case "--script":
                    o.ScriptFile = ValueAfter(args, ref i);
                    break;
                case "--window":
                    o.ParseWindow(ValueAfter(args, ref i));
                    break;
                case "--no-savings":
                    // Starts from None but carries the current multisampling choice over, so
                    // "--msaa --no-savings" ends with the same multisampling as "--no-savings
                    // --msaa".
                    o.Savings = RenderSavings.None.WithMultisampling(!o.Savings.NoMultisampling);
                    break;
                case "--msaa":
                    o.Savings = o.Savings.WithMultisampling(true);
                    break;
                case "--warm-up":
                    o.WarmUpSeconds = ParseSeconds("--warm-up", ValueAfter(args, ref i));
                    break;
                case "--log":
                    o.ParseLog(ValueAfter(args, ref i));
                    break;
                case "--memory-report":
                    o.MemoryReport = true;
                    break;
                case "--clock":
                    o.ParseClock(ValueAfter(args, ref i));
                    break;
                case "--every-frame":
                    o.EveryFrame = true;
                    break;
                case "--measure":
                    o.ParseMeasure(ValueAfter(args, ref i));
                    break;
                case "--reference":
                    o.Reference = ValueAfter(args, ref i);
                    // The match is exact, so "Cards" is refused. The check matters because
                    // ReferenceScene.Run does not reject an unknown kind: it would just clear the
                    // window, as "bare" does.
                    if (Array.IndexOf(ReferenceScene.Kinds, o.Reference) < 0)
                        throw new FormatException("--reference wants one of " + string.Join(", ", ReferenceScene.Kinds) + ".");
                    break;
                case "--write-icon":
                    o.WriteIcon = ValueAfter(args, ref i);
                    break;
                case "--export-progress":
                    o.ExportProgress = ValueAfter(args, ref i);
                    break;
                case "--import-progress":
                    o.ImportProgress = ValueAfter(args, ref i);
                    break;
                case "--data-dir":
                    // The result is dropped, but the call is needed: it steps over DIR, which
                    // would otherwise reach the default case as an unknown option, and it refuses
                    // a missing value.
                    ValueAfter(args, ref i);
                    break;
                default:
                    // The form with an equals sign exists for the data folder, scene and window
                    // only; "--log=debug" is an unknown option. It bypasses ValueAfter, so a scene
                    // name may be empty or begin with two dashes here.
                    if (a.StartsWith("--data-dir=", StringComparison.Ordinal)) break;
                    if (a.StartsWith("--scene=", StringComparison.Ordinal)) o.Scene = a["--scene=".Length..];
                    else if (a.StartsWith("--window=", StringComparison.Ordinal)) o.ParseWindow(a["--window=".Length..]);
                    else throw new FormatException("Unknown option " + a + ".");
                    break;
            }
        }
        // Checked after the loop so that the order of the two does not matter. ProgressCommand.Run
        // looks at the export first and returns, so without this the import would be dropped
        // silently.
        if (o.ExportProgress != null && o.ImportProgress != null)
            throw new FormatException("--export-progress and --import-progress cannot be given together.");
        return o;
    }

    private void ParseLog(string value)
    {
        if (!ConsoleLog.TryParse(value, out var level))
            throw new FormatException("--log wants debug, info, warning or error, not '" + value + "'.");
        Log = level;
    }

    /// <summary>
    /// The level the console shows: <c>--log</c>, else ZORPA_LOG when it names a level (another value is said once and
    /// ignored), else info.
    /// </summary>
    public LogLevel LogLevelFrom(string? variable, TextWriter complaints)
    {
        // The command line wins before the variable is looked at, so a bad variable draws no
        // complaint when --log was given. An unset or empty variable is silent too.
        if (Log is { } given) return given;
        if (string.IsNullOrEmpty(variable)) return LogLevel.Info;
        if (ConsoleLog.TryParse(variable, out var level)) return level;
        complaints.WriteLine("zorpa: " + ConsoleLog.Variable + " wants debug, info, warning or error, not '" + variable + "'; showing info.");
        return LogLevel.Info;
    }

    private void ParseClock(string value)
    {
        // Text without an offset is read as UTC, and text with one is converted:
        // "2027-01-03T11:00:00+02:00" gives 09:00 UTC. The invariant culture keeps the result
        // independent of the machine's regional settings.
        if (!DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start)
            || value.Length > 40)
            throw new FormatException("--clock wants a UTC instant like 2027-01-03T09:00:00Z, not '" + value + "'.");
        ClockStart = start;
    }

    /// <summary>
    /// ParseSeconds refuses zero, which leaves MeasureSeconds at 0 to mean that no measured run was
    /// asked for.
    /// </summary>
    private void ParseMeasure(string value) => MeasureSeconds = ParseSeconds("--measure", value);

    private static double ParseSeconds(string option, string value)
    {
        // The range is written as a negated match so that NaN, which fails both comparisons, is
        // refused too. Zero is out and 600 is in; "0.5" and "1e2" (100) pass, with a point as the
        // decimal mark in any locale.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds is > 0 and <= 600))
            throw new FormatException(option + " wants seconds between 0 and 600, not '" + value + "'.");
        return seconds;
    }

    private void ParseWindow(string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None admits digits alone, so "540 x 960", "+540x960" and "-540x960" fail,
        // as does "540x960x2" with its three parts. The properties are set only after both sides
        // have passed.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 100 || h < 100 || w > 16384 || h > 16384)
            throw new FormatException("--window wants a size like 540x960, each side from 100 to 16384, not '" + value + "'.");
        WindowWidth = w;
        WindowHeight = h;
        WindowGiven = true;
    }

    private static string ValueAfter(IReadOnlyList<string> args, ref int i)
    {
        // A following word with two leading dashes counts as a missing value, so "--scene --smoke"
        // is reported instead of taking "--smoke" as the scene. A single dash passes: "--measure
        // -5" gets through here and is refused by ParseSeconds.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException("The option " + args[i] + " needs a value after it.");
        // Leaves i on the value, so the loop's own increment lands on the next option.
        return args[++i];
    }
}
