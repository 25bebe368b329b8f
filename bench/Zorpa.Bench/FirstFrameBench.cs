using System.Globalization;

namespace Zorpa.Bench;

/// <summary>
/// Time from process start to the first presented frame of the real window: runs the desktop program
/// with <c>--first-frame-report</c> a few times (under a private Xvfb when there is no display).
/// </summary>
public static class FirstFrameBench
{
    private const string Marker = "first-frame-ms ";

    public sealed record Result(IReadOnlyList<double> RunsMs, string Display)
    {
        /// <summary>
        /// The middle of the sorted runs: index 2 of 5. An even count takes the upper middle, index
        /// 2 of 4, and an empty list throws.
        /// </summary>
        public double MedianMs => RunsMs.Order().ElementAt(RunsMs.Count / 2);
    }

    public static Result Run(int runs)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");
        if (!File.Exists(program)) throw new InvalidOperationException("The desktop program is not next to the benchmark: " + program);
        using var display = TestDisplay.Acquire();
        using var temp = new TempFolder("bench-");
        var data = temp.Path;
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var run = ChildRun.Start("dotnet", [program, "--first-frame-report", "--data-dir", data],
                new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
            var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal));
            if (run.ExitCode != 0 || line == null)
                throw new InvalidOperationException($"The first-frame run failed (exit {run.ExitCode}):\n{run.Output}");
            times.Add(double.Parse(line[Marker.Length..].Trim(), CultureInfo.InvariantCulture));
        }
        return new Result(times, display.Name);
    }
}
