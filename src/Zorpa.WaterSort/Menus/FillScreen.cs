using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Scales a background sprite every frame so it covers the main camera's view whatever the window's
/// shape: by width when the sprite is narrower than the screen, by height otherwise. The divisor is a
/// quarter of the sprite's side (half its half-extent), so the art is drawn well past the screen edges
/// and resizing never shows a seam.
/// </summary>
public sealed class FillScreen : Component
{
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var cam = World.MainCamera;
        var size = _renderer?.LocalSize ?? Vector2.Zero;
        if (cam == null || size.X <= 0 || size.Y <= 0) return;
        var scale = ScaleFor(size, 2f * cam.OrthographicSize, World.Screen.Aspect);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// The uniform scale for a sprite of <paramref name="spriteSize"/> world units on a view
    /// <paramref name="visibleHeight"/> units tall with the screen's width-to-height ratio <paramref name="screenRatio"/>.
    /// </summary>
    public static float ScaleFor(Vector2 spriteSize, float visibleHeight, float screenRatio)
    {
        var halfExtent = spriteSize / 2f;
        return spriteSize.X / spriteSize.Y <= screenRatio
            ? visibleHeight * screenRatio / (halfExtent.X / 2f)
            : visibleHeight / (halfExtent.Y / 2f);
    }
}
