using Zorpa.Common.Panels;
using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.WaterSort;

/// <summary>
/// A consent panel with Yes and No, both closing it with its animation, and a privacy policy button that
/// is offered only when the game settings enable it.
/// </summary>
public sealed class ConsentPanel : ShowHidable
{
    /// <summary>The button that opens the privacy policy.</summary>
    public Button? _privatePolicyBtn;

    /// <summary>Closes the panel with its animation.</summary>
    public void Yes() => HideIfShowing();

    /// <summary>Closes the panel with its animation.</summary>
    public void No() => HideIfShowing();

    /// <summary>Opens the privacy policy address of the game settings.</summary>
    public void OpenPrivacyPolicy()
    {
        var url = GameSettings.For(World)._privatePolicySetting.url;
        var browser = World.Services.Get<IBrowser>();
        if (browser == null) Log.Warning("No browser service; cannot open " + url);
        else browser.Open(url);
    }

    protected override void Awake() =>
        _privatePolicyBtn?.GameObject.SetActive(GameSettings.For(World)._privatePolicySetting.enable);

    private void HideIfShowing()
    {
        if (Showing && CurrentShowState != ShowState.HideAnimation) Hide(true, null);
    }
}
