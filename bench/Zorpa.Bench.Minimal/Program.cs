using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Zorpa.Bench.Minimal;

/// <summary>
/// <c>bare|cards [--measure SECONDS] [--first-frame-report] [--window WxH]</c>: a raylib window with nothing else
/// loaded, opened with the game's window flags; "bare" clears and presents, "cards" draws a full-screen gradient
/// and six shadowed cards with a line of text each. <c>--measure</c> prints the line the bench reads (the game's
/// <c>frame-meter</c> fields plus resident memory); <c>--first-frame-report</c> prints the milliseconds from process
/// start to the first presented frame.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var kind = args.FirstOrDefault(a => a is "bare" or "cards");
        if (kind == null)
        {
            Console.Error.WriteLine("usage: Zorpa.Bench.Minimal bare|cards [--measure SECONDS] [--first-frame-report] [--window WxH]");
            return 2;
        }
        var measure = Option(args, "--measure") is { } m ? double.Parse(m, CultureInfo.InvariantCulture) : 0;
        var firstFrame = args.Contains("--first-frame-report");
        var (width, height) = Option(args, "--window") is { } w && w.Split('x') is [var ws, var hs]
            ? (int.Parse(ws, CultureInfo.InvariantCulture), int.Parse(hs, CultureInfo.InvariantCulture))
            : (540, 960);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's flags: no MSAA, which the game leaves off as it costs a software GL driver a third of a frame.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Zorpa minimal");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 3;
        }
        Raylib.SetTargetFPS(60);
        using var scene = new CardsScene(kind == "cards");
        var meter = new Meter(measure);
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(17, 18, 22, 255));
                scene.Draw();
                Raylib.EndDrawing();
                if (firstFrame)
                {
                    using var self = Process.GetCurrentProcess();
                    var ms = (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
                    Console.Out.WriteLine("first-frame-ms " + ms.ToString("F1", CultureInfo.InvariantCulture));
                    return 0;
                }
                if (measure > 0 && meter.Tick())
                {
                    Console.Out.WriteLine(meter.Report());
                    return 0;
                }
            }
            return 0;
        }
        finally
        {
            scene.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
