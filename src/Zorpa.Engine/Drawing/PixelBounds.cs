namespace Zorpa.Engine;

/// <summary>A half-open block of pixels [X0, X1) x [Y0, Y1) inside a canvas.</summary>
internal readonly record struct PixelBounds(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBounds Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The pixels touched by a shape spanning the given coordinates, with one pixel to spare for its soft edge.</summary>
    public static PixelBounds Around(float minX, float minY, float maxX, float maxY, int width, int height)
    {
        if (!float.IsFinite(minX + minY + maxX + maxY)) return Empty;
        var x0 = (int)Math.Clamp(MathF.Floor(minX) - 1, 0, width);
        var y0 = (int)Math.Clamp(MathF.Floor(minY) - 1, 0, height);
        var x1 = (int)Math.Clamp(MathF.Ceiling(maxX) + 1, 0, width);
        var y1 = (int)Math.Clamp(MathF.Ceiling(maxY) + 1, 0, height);
        return new PixelBounds(x0, y0, x1, y1);
    }

    public PixelBounds Union(PixelBounds other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
