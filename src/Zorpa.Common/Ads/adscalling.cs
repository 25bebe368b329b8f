using Zorpa.Engine;

namespace Zorpa.Common.Ads;

// The component keeps the lower-case name the scenes know it by.
#pragma warning disable CS8981

/// <summary>A button that shows an interstitial when clicked, whenever there is an ad manager (a paid removal still holds).</summary>
public sealed class adscalling : Component
{
    /// <summary>Shows an interstitial; the button's click calls it.</summary>
    public void OnClick() => AdGate.InterstitialIfManager();

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += OnClick;
    }
}
