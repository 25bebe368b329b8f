/*
 * Maps the first command-line argument to a reliability run, which gets the arguments after it,
 * and holds two helpers such runs can share: a numeric option parser and a lookup of the desktop
 * program.
 */
namespace Zorpa.Bench;

/// <summary>
/// The bench's reliability commands, run by name instead of the frame benchmarks:
/// <c>launches</c>, <c>kill-run</c>, <c>memory-cycles</c>, <c>fuzz</c> and <c>server-load</c>.
/// </summary>
internal static class ReliabilityCommands
{
    /// <summary>
    /// False means that no command matched, with exitCode left at 0; only when it returns true does
    /// exitCode carry a run's result.
    /// </summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0) return false;
        var rest = args[1..];
        switch (args[0])
        {
            case "launches":
                exitCode = LaunchRun.Run(rest);
                return true;
            case "fuzz":
                exitCode = FuzzRun.Run(rest);
                return true;
            case "kill-run":
                exitCode = KillRun.Run(rest);
                return true;
            case "memory-cycles":
                exitCode = MemoryCycles.Run(rest);
                return true;
            case "server-load":
                exitCode = ServerLoad.Run(rest);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A missing name, a missing or unreadable value and a negative number all give the fallback,
    /// while zero passes: "--rounds -2" with fallback 3 yields 3.
    /// </summary>
    public static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n
            : fallback;
    }

    public static string DesktopProgram()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        if (!File.Exists(program)) throw new InvalidOperationException("The desktop program is not next to the benchmark: " + program);
        return program;
    }
}
