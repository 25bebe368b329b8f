namespace Zorpa.Desktop;

/// <summary>
/// The rectangle of the window, in window pixels, that shows the game's portrait screen. Its aspect
/// (width / height) stays between <see cref="NarrowestAspect"/> and <see cref="WidestAspect"/>; the rest
/// of the window is bars.
/// </summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>9:21, the tallest phone shape the games are laid out for.</summary>
    public const float NarrowestAspect = 9f / 21f;

    /// <summary>3:4, the widest tablet shape the games are laid out for.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>Centres the largest allowed viewport in a window; bars go left/right or top/bottom.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        if (w > h * WidestAspect)
        {
            var vw = Math.Max(1, (int)MathF.Round(h * WidestAspect));
            return new Viewport((w - vw) / 2, 0, vw, h);
        }
        if (w < h * NarrowestAspect)
        {
            var vh = Math.Max(1, (int)MathF.Round(w / NarrowestAspect));
            return new Viewport(0, (h - vh) / 2, w, vh);
        }
        return new Viewport(0, 0, w, h);
    }

    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
