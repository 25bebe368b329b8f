using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The program's icon, drawn in code: a rounded tile of the hub's sky with a bottle of three colour layers. The window
/// shows it, and packaging writes it as the desktop entry's PNG, so both are the same picture.
/// </summary>
public static class AppIcon
{
    /// <summary>The side the packaging writes and the window is given.</summary>
    public const int Size = 256;

    public static RgbaImage Paint(int size = Size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var image = new RgbaImage(size, size);
        var canvas = new SpriteCanvas(image);
        float u = size / 256f;
        canvas.FillRoundedRect(8 * u, 8 * u, 240 * u, 240 * u, 52 * u,
            Engine.Paint.Vertical(Color.FromHex("#7B6CF6"), Color.FromHex("#4834D4")));
        canvas.FillCircle(196 * u, 62 * u, 22 * u, new Color(1f, 1f, 1f, 0.18f));
        canvas.FillCircle(58 * u, 200 * u, 14 * u, new Color(1f, 1f, 1f, 0.14f));

        // The bottle: three layers in a glass with a rounded bottom and a neck.
        const float left = 84, width = 88, top = 70, bottom = 214;
        var layer = (bottom - top - 14) / 3f;
        Color[] colours = [HubPalette.Bright[0], HubPalette.Bright[1], HubPalette.Bright[2]];
        for (var i = 0; i < colours.Length; i++)
        {
            var y = bottom - (i + 1) * layer;
            var radii = i == 0 ? new CornerRadii(0, 0, 30 * u, 30 * u) : new CornerRadii(0);
            canvas.FillRoundedRect((left + 6) * u, y * u, (width - 12) * u, (layer + (i == 0 ? -6 : 0.5f)) * u, radii, colours[i]);
        }
        canvas.StrokeRoundedRect(left * u, top * u, width * u, (bottom - top) * u, new CornerRadii(10 * u, 10 * u, 38 * u, 38 * u), 9 * u, Color.White);
        canvas.FillRoundedRect((left - 8) * u, (top - 16) * u, (width + 16) * u, 18 * u, 9 * u, Color.White);
        canvas.FillRoundedRect((left + 16) * u, (top + 16) * u, 10 * u, 40 * u, 5 * u, new Color(1f, 1f, 1f, 0.55f));
        return image;
    }
}
