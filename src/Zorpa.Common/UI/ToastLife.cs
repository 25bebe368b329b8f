using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>Keeps a toast up for its time in real seconds, fades it over a quarter second, then removes it.</summary>
internal sealed class ToastLife : Component
{
    private const float FadeSeconds = 0.25f;
    private CanvasGroup? _group;
    private float _age;
    private float _life;

    public void Begin(CanvasGroup group, float seconds)
    {
        _group = group;
        _life = MathF.Max(0, seconds);
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        if (_group != null) _group.Alpha = Math.Clamp((_life + FadeSeconds - _age) / FadeSeconds, 0f, 1f);
        if (_age >= _life + FadeSeconds) Destroy(GameObject);
    }
}
