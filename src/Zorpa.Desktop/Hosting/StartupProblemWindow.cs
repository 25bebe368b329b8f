using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>
/// Tells a player who started the game from the desktop why it cannot start (the data folder cannot be written,
/// a full disk): the message that stderr gets, in a plain window, until the window is closed, Esc or Enter is
/// pressed or it is clicked. Runs that nobody watches (a script, --smoke, --measure, --first-frame-report) close it
/// after <see cref="UnwatchedSeconds"/>. Without a display it shows nothing.
/// </summary>
internal static class StartupProblemWindow
{
    public const double UnwatchedSeconds = 3;

    private const int FontSize = 22;
    private const int Margin = 32;

    public static void Show(HostOptions options, string message)
    {
        if (DisplayProbe.Problem(out var probe) != null) return;
        var opened = WindowOpening.Open(options.WindowWidth, options.WindowHeight, DesktopHost.Title);
        probe?.Dispose();
        if (!opened) return;
        try
        {
            Console.Out.WriteLine("zorpa: the reason is shown in the window until it is closed.");
            Raylib.SetTargetFPS(30);
            var watched = options.ScriptFile == null && !options.Smoke && options.MeasureSeconds <= 0 && !options.FirstFrameReport;
            var ends = watched ? double.MaxValue : Raylib.GetTime() + UnwatchedSeconds;
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < ends)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
                Draw(message);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Draw(string message)
    {
        var width = Raylib.GetScreenWidth();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(38, 44, 72, 255));
        var y = Margin * 2;
        Raylib.DrawText("The game cannot start", Margin, y, FontSize + 8, new Color(255, 200, 120, 255));
        y += FontSize * 3;
        y = Paragraph(message, y, width, Color.RayWhite);
        y += FontSize;
        y = Paragraph("Free some space or choose another folder (--data-dir DIR), then start again.", y, width, new Color(200, 210, 235, 255));
        y += FontSize;
        Paragraph("Press Esc or close the window.", y, width, new Color(160, 170, 200, 255));
        Raylib.EndDrawing();
    }

    private static int Paragraph(string text, int y, int width, Color colour)
    {
        foreach (var line in Wrap(text, width - 2 * Margin))
        {
            Raylib.DrawText(line, Margin, y, FontSize, colour);
            y += FontSize + 8;
        }
        return y;
    }

    // Words, and the parts of a long path, laid into lines that fit the width.
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var piece = word;
            while (Raylib.MeasureText(piece, FontSize) > width && piece.Length > 1)
            {
                var cut = piece.Length - 1;
                while (cut > 1 && Raylib.MeasureText(piece[..cut], FontSize) > width) cut--;
                if (line.Length > 0) lines.Add(line);
                lines.Add(piece[..cut]);
                line = "";
                piece = piece[cut..];
            }
            var next = line.Length == 0 ? piece : line + " " + piece;
            if (Raylib.MeasureText(next, FontSize) > width && line.Length > 0)
            {
                lines.Add(line);
                line = piece;
            }
            else line = next;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
