using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Placeholder until the procedural sprite lands.</summary>
public sealed class Sprite
{
    private static int _next;
    public Sprite(string name, int w, int h) { Name = name; PixelWidth = w; PixelHeight = h; Id = Interlocked.Increment(ref _next); }
    public string Name { get; }
    public int Id { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; } = 100;
    public Vector2 Pivot { get; } = new(0.5f, 0.5f);
    public SpriteBorder Border { get; }
    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);
    public static Sprite White { get; } = new("white", 4, 4);
}

public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);
