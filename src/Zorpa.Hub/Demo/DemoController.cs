using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>
/// Runs the demo's UI: each click counts, plays the coin sound and punches the coin; the ring fills on a
/// looping tween.
/// </summary>
internal sealed class DemoController : Component
{
    public Button Button = null!;
    public Text Counter = null!;
    public Image Ring = null!;
    public Transform Coin = null!;

    private int _clicks;

    public int Clicks => _clicks;

    protected override void Start()
    {
        Button.OnClick += Clicked;
        World.Tweens.Value(0f, 1f, 2.4f, v => Ring.FillAmount = v).SetEase(Ease.InOutQuad).SetLoops(-1).SetTarget(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Button != null) Button.OnClick -= Clicked;
    }

    private void Clicked()
    {
        _clicks++;
        Counter.Value = _clicks == 1 ? "Tapped once" : "Tapped " + _clicks + " times";
        World.Audio.PlayOneShot("coin", 0.8f, 1f + 0.06f * (_clicks % 4));
        Coin.KillTweens(complete: true);
        Coin.PunchScale(new Vector3(0.45f, 0.45f, 0), 0.45f);
    }
}
