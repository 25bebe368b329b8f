using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Grows a bar's fill rect from the left to <see cref="Target"/> of its track each time it is shown.</summary>
public sealed class BarFill : Component
{
    /// <summary>The fill rect, anchored to the track's left edge.</summary>
    public RectTransform? Fill;

    /// <summary>The share of the track filled at the end, 0 to 1.</summary>
    public float Target = 1f;

    /// <summary>The share filled when the bar appears.</summary>
    public float From = 0.1f;

    /// <summary>Game seconds the fill takes.</summary>
    public float Seconds = 1.2f;

    private float _age;

    /// <summary>The share of the track filled now.</summary>
    public float Amount { get; private set; }

    protected override void OnEnable()
    {
        _age = 0;
        Set(From);
    }

    protected override void Update()
    {
        if (_age >= Seconds) return;
        _age = MathF.Min(Seconds, _age + Time.DeltaTime);
        Set(Easing.Interpolate(From, Target, _age / Seconds, Ease.OutCubic));
    }

    private void Set(float amount)
    {
        Amount = amount;
        if (Fill == null) return;
        Fill.AnchorMin = new System.Numerics.Vector2(0, 0);
        Fill.AnchorMax = new System.Numerics.Vector2(Math.Clamp(amount, 0f, 1f), 1);
    }
}
