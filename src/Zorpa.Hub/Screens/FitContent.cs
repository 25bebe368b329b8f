using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// Scales a fixed-size layout down to fit inside its parent's rect, so the hub's cards stay on screen on
/// squarer windows; it never scales up.
/// </summary>
public sealed class FitContent : Component
{
    /// <summary>The size the content was laid out for, in reference units.</summary>
    public Vector2 DesignSize = new(1000, 1392);

    protected override void LateUpdate()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null || DesignSize.X <= 0 || DesignSize.Y <= 0) return;
        var room = parent.Size;
        var scale = MathF.Min(1f, MathF.Min(room.X / DesignSize.X, room.Y / DesignSize.Y));
        var now = Transform.LocalScale;
        if (MathF.Abs(now.X - scale) > 1e-4f) Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
