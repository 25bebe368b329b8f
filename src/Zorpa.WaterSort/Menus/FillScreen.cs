using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Scales a background sprite every frame so it covers the main camera's view whatever the window's
/// shape: by width when the sprite is narrower than the screen, by height otherwise. One side then matches
/// the view exactly and the other reaches past it, so the art covers the screen without showing only a
/// small middle part of it; the scale is worked out again every frame, so resizing never shows a seam.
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
        // Dividing by the whole side: a quarter of it (half the half-extent) drew the art four times the screen.
        return spriteSize.X / spriteSize.Y <= screenRatio
            ? visibleHeight * screenRatio / spriteSize.X
            : visibleHeight / spriteSize.Y;
    }
}
