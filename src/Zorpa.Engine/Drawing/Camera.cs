using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Looks at the world: orthographic (2D, <see cref="OrthographicSize"/> is half the visible height in world units)
/// or perspective (3D). Cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);
    public bool ClearToColor { get; set; } = true;

    /// <summary>
    /// When its alpha is above 0, the background is a vertical gradient from this colour at the top of the
    /// screen to <see cref="BackgroundColor"/> at the bottom.
    /// </summary>
    public Color BackgroundTopColor { get; set; } = Color.Clear;

    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    protected override void OnEnable() => World.Cameras.Add(this);
    protected override void OnDisable() => World.Cameras.Remove(this);

    /// <summary>Screen pixels per world unit at the camera's focus (orthographic).</summary>
    public float PixelsPerUnit => World.Screen.Height / (2f * OrthographicSize);

    public Vector2 VisibleWorldSize => new(2f * OrthographicSize * World.Screen.Aspect, 2f * OrthographicSize);

    /// <summary>A screen point (pixels, origin top-left) on the world plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var s = World.Screen;
        var ppu = PixelsPerUnit;
        var p = Transform.Position;
        return new Vector3(p.X + (screen.X - s.Width * 0.5f) / ppu, p.Y - (screen.Y - s.Height * 0.5f) / ppu, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Screen;
        var ppu = PixelsPerUnit;
        var p = Transform.Position;
        return new Vector2((world.X - p.X) * ppu + s.Width * 0.5f, s.Height * 0.5f - (world.Y - p.Y) * ppu);
    }

    /// <summary>The matrix from world space to screen pixels for 2D drawing.</summary>
    public Matrix3x2 WorldToScreen()
    {
        var s = World.Screen;
        var ppu = PixelsPerUnit;
        var p = Transform.Position;
        return new Matrix3x2(ppu, 0, 0, -ppu, s.Width * 0.5f - p.X * ppu, s.Height * 0.5f + p.Y * ppu);
    }
}
