using System.Globalization;

namespace Zorpa.Desktop;

/// <summary><c>--first-frame-report</c>: prints the milliseconds from process start to the first frame on screen, then ends with 0.</summary>
internal sealed class FirstFrameReport(Func<TimeSpan> sinceProcessStart) : IRunMode
{
    public const string Marker = "first-frame-ms ";

    public int? AfterFrame(FrameOutcome frame)
    {
        if (!frame.Presented) return null;
        Console.Out.WriteLine(Marker + sinceProcessStart().TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        return 0;
    }
}
