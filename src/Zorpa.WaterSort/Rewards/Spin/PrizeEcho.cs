using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Shows the wheel's last prize text on the prize panel as it opens.</summary>
public sealed class PrizeEcho : Component
{
    public SpinWheelHandler? Source;
    public Text? Target;

    protected override void OnEnable()
    {
        if (Source != null && Target != null) Target.Value = Source.prizeString;
    }
}
