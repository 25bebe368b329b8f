using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Breathes its object's scale gently around 1, to draw the eye to a prize or a button.</summary>
public sealed class Pulse : Component
{
    /// <summary>How far the scale swings either side of 1.</summary>
    public float Amount = 0.05f;
    /// <summary>Radians of the swing per second.</summary>
    public float Speed = 3f;

    private float _phase;

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World))
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        _phase += Time.UnscaledDeltaTime * Speed;
        var s = 1 + Amount * MathF.Sin(_phase);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
