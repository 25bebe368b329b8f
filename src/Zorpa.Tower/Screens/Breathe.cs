using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Swells and settles its element gently, so a hint such as "TAP TO START" draws the eye.</summary>
internal sealed class Breathe : Component
{
    public float amount = 0.05f;
    public float cyclesPerSecond = 0.8f;

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World))
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        var s = 1f + amount * MathF.Sin((float)Time.RealTime * cyclesPerSecond * 2f * MathF.PI);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
