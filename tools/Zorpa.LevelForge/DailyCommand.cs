using System.Globalization;
using Zorpa.Hub;

namespace Zorpa.LevelForge;

/// <summary>
/// "daily --date 2027-01-03 --out DIR" writes that day's four daily puzzles, as the game offers them, into DIR/assets/
/// in the shipped layout.
/// </summary>
internal static class DailyCommand
{
    private const string Usage = "usage: Zorpa.LevelForge daily --date YYYY-MM-DD --out DIR";

    public static int Run(IReadOnlyList<string> args)
    {
        DateOnly? date = null;
        string? output = null;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            if (args[i] == "--date" && DateOnly.TryParseExact(args[i + 1], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) date = d;
            else if (args[i] == "--out") output = args[i + 1];
            else date = null;
        }
        if (date == null || output == null || args.Count != 4)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var assets = Path.Combine(output, "assets");
        foreach (var file in DailyFiles.Make(date.Value))
            Console.WriteLine("wrote " + file.WriteUnder(assets));
        return 0;
    }
}
