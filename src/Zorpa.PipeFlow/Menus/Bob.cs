using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Bobs a UI element up and down, for the map's "you are here" pin.</summary>
public sealed class Bob : Component
{
    public float Height = 18f;

    protected override void Update()
    {
        if (CalmMotion.IsCalm(World)) return;
        if (GetComponent<RectTransform>() is { } rt) rt.AnimatedOffset = new Vector2(0, Height * MathF.Sin((float)Time.RealTime * 3.2f));
    }
}
