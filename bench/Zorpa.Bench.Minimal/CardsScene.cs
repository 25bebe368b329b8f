/*
 * Draws a fixed menu picture each frame and keeps one gradient texture between frames. Draw
 * remakes that texture through MakeGradient when the screen size differs from the stored one, then
 * paints back to front. The texture belongs to the window's graphics context, so Draw and the
 * first Dispose must both run while the window is open.
 */
using Raylib_cs;

namespace Zorpa.Bench.Minimal;

/// <summary>The picture of a typical menu in raylib calls only: a gradient texture, six rounded cards with soft shadows and text.</summary>
internal sealed class CardsScene : IDisposable
{
    private static readonly string[] CardNames = ["Card 1", "Card 2", "Card 3", "Card 4", "Card 5", "Card 6"];
    private readonly bool _draws;
    private Texture2D _gradient;
    private int _gradientW;
    private int _gradientH;

    public CardsScene(bool draws) => _draws = draws;

    public void Draw()
    {
        if (!_draws) return;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w != _gradientW || h != _gradientH) MakeGradient(w, h);
        Raylib.DrawTexture(_gradient, 0, 0, Color.White);
        var cardW = w * 0.42f;
        var cardH = h * 0.22f;
        for (var i = 0; i < 6; i++)
        {
            // Column is i % 2 and row is i / 2: at width 540 the cards start at x = 27 and x =
            // 286.2.
            var x = w * 0.05f + (i % 2) * (cardW + w * 0.06f);
            var y = h * 0.18f + (i / 2) * (cardH + h * 0.04f);
            // Largest layer first; the translucent layers overlap, so the shadow darkens towards
            // the card.
            for (var s = 3; s >= 1; s--)
                Raylib.DrawRectangleRounded(new Rectangle(x - s * 2, y + s * 3, cardW + s * 4, cardH + s * 2), 0.18f, 12, new Color(0, 0, 0, 22));
            Raylib.DrawRectangleRounded(new Rectangle(x, y, cardW, cardH), 0.18f, 12, new Color(255, 255, 255, 245));
            Raylib.DrawText(CardNames[i], (int)(x + 16), (int)(y + cardH - 40), 24, new Color(40, 44, 60, 255));
        }
        Raylib.DrawText("Reference", (int)(w * 0.05f), (int)(h * 0.06f), 44, Color.White);
    }

    private void MakeGradient(int w, int h)
    {
        if (_gradientW > 0) Raylib.UnloadTexture(_gradient);
        var image = Raylib.GenImageGradientLinear(w, h, 0, new Color(92, 170, 255, 255), new Color(160, 110, 240, 255));
        _gradient = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        (_gradientW, _gradientH) = (w, h);
    }

    public void Dispose()
    {
        if (_gradientW > 0) Raylib.UnloadTexture(_gradient);
        // A zero width makes a second Dispose do nothing, which matters because Program disposes
        // the scene before closing the window and its using does so again.
        _gradientW = _gradientH = 0;
    }
}
