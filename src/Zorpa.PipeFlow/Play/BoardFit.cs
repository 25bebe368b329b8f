using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Keeps the whole board and the bars on screen: widens the camera's view on narrow screens.</summary>
public sealed class BoardFit : Component
{
    /// <summary>Half the view's height when the screen is wide enough (world units).</summary>
    public const float BaseSize = 9.6f;

    /// <summary>Half the width the board and its margin need (world units).</summary>
    public const float HalfWidth = 4.9f;

    public Camera Camera = null!;
    public SpriteRenderer Backdrop = null!;

    protected override void LateUpdate()
    {
        var aspect = World.Screen.Aspect;
        var size = MathF.Max(BaseSize, HalfWidth / aspect);
        Camera.OrthographicSize = size;
        var view = new Vector2(2 * size * aspect, 2 * size) + new Vector2(0.5f, 0.5f);
        var native = Backdrop.Sprite?.WorldSize ?? Vector2.One;
        Backdrop.Transform.LocalScale = new Vector3(view.X / native.X, view.Y / native.Y, 1);
    }
}
