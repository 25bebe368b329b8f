using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Breathes an object's scale gently while it is active, to draw the eye to it.</summary>
public sealed class PulseScale : Component
{
    /// <summary>How far the scale swings either side of 1.</summary>
    public float Amount = 0.05f;

    /// <summary>Breaths per second.</summary>
    public float Rate = 0.9f;

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World))
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        var s = 1f + Amount * MathF.Sin((float)Time.Time * Rate * 2 * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
