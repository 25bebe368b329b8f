using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>The hub's "Reduce motion" switch: flips the stored choice and shows it on its label.</summary>
public sealed class MotionToggle : Component
{
    public Text? label;

    protected override void Start() => Show();

    /// <summary>Bound to the switch's button.</summary>
    public void Flip()
    {
        CalmMotion.Choose(World, !CalmMotion.Chosen(World));
        Show();
    }

    private void Show()
    {
        if (label != null) label.Value = CalmMotion.Chosen(World) ? "Reduce motion: On" : "Reduce motion: Off";
    }
}
