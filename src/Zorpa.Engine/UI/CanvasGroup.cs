namespace Zorpa.Engine;

/// <summary>Fades and gates a whole subtree: its alpha multiplies every graphic below, and it can stop input there.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1 multiplied into this object's graphics and everything below it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below still block the pointer but do not react, and show their disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are invisible to the pointer, which passes through to whatever lies under.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
