using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Pops its rect in from nothing each time its object is shown, after a short delay of game time.</summary>
public sealed class PopOnShow : Component
{
    /// <summary>Game seconds before the pop starts.</summary>
    public float Delay = 0.15f;

    /// <summary>Game seconds the pop takes.</summary>
    public float Duration = 0.45f;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is { } rect) FlowUi.PopIn(rect, Delay, Duration);
    }
}
