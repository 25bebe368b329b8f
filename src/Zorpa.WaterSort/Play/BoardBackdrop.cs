using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Keeps the wallpaper sprite covering what the camera sees, whatever its size and the screen's shape. It keeps its
/// proportions, so patterns stay round, and crops whichever side does not match the screen's shape.
/// </summary>
public sealed class BoardBackdrop : Component
{
    public Camera? _camera;
    public SpriteRenderer? _renderer;

    protected override void LateUpdate()
    {
        var cam = _camera;
        var sprite = _renderer?.Sprite;
        if (cam == null || sprite == null) return;
        var view = cam.VisibleWorldSize;
        var size = sprite.WorldSize;
        var p = cam.Transform.Position;
        var at = new Vector3(p.X, p.Y, 0);
        var k = MathF.Max(view.X / size.X, view.Y / size.Y) * 1.02f;
        var scale = new Vector3(k, k, 1);
        if (Transform.Position != at) Transform.Position = at;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
