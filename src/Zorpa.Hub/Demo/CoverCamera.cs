using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Stretches its sprite to fill what the main camera sees, whatever the window's shape.</summary>
internal sealed class CoverCamera : Component
{
    protected override void LateUpdate()
    {
        var cam = World.MainCamera;
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (cam == null || sprite == null) return;
        var view = cam.VisibleWorldSize;
        var size = sprite.WorldSize;
        Transform.LocalScale = new System.Numerics.Vector3(view.X / size.X * 1.02f, view.Y / size.Y * 1.02f, 1);
        var p = cam.Transform.Position;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, 0);
    }
}
