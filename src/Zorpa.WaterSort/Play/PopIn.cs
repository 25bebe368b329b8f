using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Pops its object in whenever it is shown: a quick grow from slightly small with a soft overshoot.</summary>
public sealed class PopIn : Component
{
    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        Transform.ScaleTo(1f, 0.28f).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
