using Raylib_cs;

namespace Zorpa.Desktop;

/// <summary>
/// What the benchmark compares our scenes with, drawn with raylib calls only in the same kind of window:
/// "bare" clears the window and presents it; "cards" draws a full-screen gradient texture and six rounded
/// cards with soft shadows and a line of text each, the picture of a typical menu.
/// </summary>
internal static class ReferenceScene
{
    public static readonly string[] Kinds = ["bare", "cards"];

    private static readonly string[] CardNames = ["Card 1", "Card 2", "Card 3", "Card 4", "Card 5", "Card 6"];

    private static readonly FrameOutcome Presented = new(true, null, null, null);

    /// <summary>Runs the loop until the window closes or one of <paramref name="modes"/> ends it; returns the exit code.</summary>
    public static int Run(string kind, IReadOnlyList<IRunMode> modes)
    {
        var gradient = default(Texture2D);
        if (kind == "cards")
        {
            var image = Raylib.GenImageGradientLinear(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0,
                new Color(92, 170, 255, 255), new Color(160, 110, 240, 255));
            gradient = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(17, 18, 22, 255));
                if (kind == "cards") DrawCards(gradient);
                Raylib.EndDrawing();
                foreach (var mode in modes)
                    if (mode.AfterFrame(Presented) is { } code) return code;
            }
            return 0;
        }
        finally
        {
            if (kind == "cards") Raylib.UnloadTexture(gradient);
        }
    }

    private static void DrawCards(Texture2D gradient)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Raylib.DrawTexture(gradient, 0, 0, Color.White);
        var cardW = w * 0.42f;
        var cardH = h * 0.22f;
        for (var i = 0; i < 6; i++)
        {
            var x = w * 0.05f + (i % 2) * (cardW + w * 0.06f);
            var y = h * 0.18f + (i / 2) * (cardH + h * 0.04f);
            for (var s = 3; s >= 1; s--)
                Raylib.DrawRectangleRounded(new Rectangle(x - s * 2, y + s * 3, cardW + s * 4, cardH + s * 2), 0.18f, 12,
                    new Color(0, 0, 0, 22));
            Raylib.DrawRectangleRounded(new Rectangle(x, y, cardW, cardH), 0.18f, 12, new Color(255, 255, 255, 245));
            Raylib.DrawText(CardNames[i], (int)(x + 16), (int)(y + cardH - 40), 24, new Color(40, 44, 60, 255));
        }
        Raylib.DrawText("Reference", (int)(w * 0.05f), (int)(h * 0.06f), 44, Color.White);
    }
}
