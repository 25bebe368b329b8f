using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// Breathes its object's scale gently around 1 while it is active, to draw the eye to a prize, a button or a
/// hint; holds still at 1 while motion is calm. It keeps breathing while the game is paused, and starts at 1
/// so it never jumps when it appears.
/// </summary>
public sealed class PulseScale : Component
{
    /// <summary>How far the scale swings either side of 1.</summary>
    public float Amount = 0.05f;

    /// <summary>Breaths per second.</summary>
    public float Rate = 0.9f;

    private float _phase;

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World))
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        _phase = (_phase + Time.UnscaledDeltaTime * Rate * 2 * MathF.PI) % (2 * MathF.PI);
        var s = 1f + Amount * MathF.Sin(_phase);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
