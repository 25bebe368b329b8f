using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Pulses a hint's alpha between 0.2 and 0.65 and back, every 0.6 seconds.</summary>
public sealed class HintEffect : Component
{
    public const float Period = 0.6f;
    public CanvasGroup? group;
    private float _time;

    protected override void Update()
    {
        if (group == null) return;
        _time += Time.DeltaTime;
        var phase = _time / Period % 2f;
        var t = phase < 1 ? phase : 2 - phase;
        group.Alpha = 0.2f + 0.45f * t;
    }
}
