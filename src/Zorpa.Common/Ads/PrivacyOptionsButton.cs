using Zorpa.Engine;

namespace Zorpa.Common.Ads;

/// <summary>The PRIVACY OPTIONS button: pressable only when a consent form exists; a click opens it.</summary>
public sealed class PrivacyOptionsButton : Component
{
    public Button? Button;

    /// <summary>Opens the consent form of the ad manager, if there is one.</summary>
    public void OnClick()
    {
        if (AdsManager.Instance?.Consent is { IsFormAvailable: true } consent) consent.ShowPrivacyOptionsForm();
    }

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        if (Button != null) Button.OnClick += OnClick;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Button != null) Button.Interactable = AdsManager.Instance?.Consent is { IsFormAvailable: true };
    }
}
