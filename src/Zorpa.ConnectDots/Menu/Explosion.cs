using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// A floating dot of the menu's backdrop that a tap pushes away: when a press begins, the dot gets the push
/// <see cref="Power"/> x 100 x max(0, 1 - distance / <see cref="Radius"/>) directed from the tap to the dot,
/// for one physics step of 1/60 s; it then drifts, slows down and bounces off the screen's edges.
/// </summary>
public sealed class Explosion : Component
{
    private const float Step = 1f / 60f;
    private const float Damping = 1.2f;

    public float Power = 400;
    public float Radius = 520;

    /// <summary>The dot's speed in reference units per second.</summary>
    public Vector2 Velocity;

    private RectTransform _rect = null!;
    private RectTransform? _area;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>()!;
        _area = Transform.Parent?.GameObject.GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (_area == null || CalmMotion.IsCalm(World)) return;
        if (Input.PrimaryDown) Push(_area.ScreenToLocal(Input.MousePosition));
        var dt = Time.DeltaTime;
        var position = _rect.AnchoredPosition + Velocity * dt;
        Velocity *= MathF.Max(0, 1 - Damping * dt);
        var half = _area.Size / 2 - _rect.Size / 2;
        if (MathF.Abs(position.X) > half.X)
        {
            position.X = Math.Clamp(position.X, -half.X, half.X);
            Velocity.X = -Velocity.X;
        }
        if (MathF.Abs(position.Y) > half.Y)
        {
            position.Y = Math.Clamp(position.Y, -half.Y, half.Y);
            Velocity.Y = -Velocity.Y;
        }
        _rect.AnchoredPosition = position;
    }

    /// <summary>Pushes the dot away from a point given in its parent's local units.</summary>
    public void Push(Vector2 from)
    {
        var offset = _rect.AnchoredPosition - from;
        var distance = offset.Length();
        var strength = Power * 100 * MathF.Max(0, 1 - distance / Radius);
        if (strength <= 0 || distance < 1e-3f) return;
        Velocity += offset / distance * strength * Step;
    }
}
