using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Rocks a flower gently in the breeze.</summary>
public sealed class Sway : Component
{
    public float Phase;

    protected override void Update()
    {
        if (!CalmMotion.IsCalm(World)) Transform.LocalAngle = 6f * MathF.Sin((float)Time.Time * 1.6f + Phase);
    }
}
