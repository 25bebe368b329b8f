using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A timed loading bar: <see cref="fillBar"/> fills from empty to full over <see cref="loadingTime"/> seconds,
/// starting again from empty whenever the object is enabled.
/// </summary>
public sealed class LoadingNew : Component
{
    /// <summary>The filled image that shows the progress.</summary>
    public Image? fillBar;

    /// <summary>Seconds from empty to full.</summary>
    public float loadingTime = 5;

    private float _elapsed;
    private bool _complete;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Progress => loadingTime <= 0 ? 1 : Math.Clamp(_elapsed / loadingTime, 0f, 1f);

    protected override void OnEnable()
    {
        _elapsed = 0;
        _complete = false;
        if (fillBar != null) fillBar.FillAmount = 0;
    }

    protected override void Update()
    {
        if (_complete) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (fillBar != null) fillBar.FillAmount = Progress;
        if (Progress < 1) return;
        _complete = true;
        Log.Debug("Loading Complete!");
    }
}
