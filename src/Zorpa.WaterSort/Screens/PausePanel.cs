using Zorpa.Common.Panels;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The pause panel: resume, back to the hub, and the purchase buttons where the platform has them.</summary>
public sealed class PausePanel : ShowHidable
{
    /// <summary>The buy-removal button; hidden, as the removal is sold in the shop.</summary>
    public Zorpa.Engine.Button? _removeAdsBtn;

    /// <summary>The back-to-hub button.</summary>
    public Zorpa.Engine.Button? _menuBtn;

    /// <summary>The restore-purchases button; only iPhones show it.</summary>
    public Zorpa.Engine.Button? _restorePurchaseBtn;

    /// <summary>True when the game runs on an iPhone; the desktop build never does.</summary>
    public bool IsIPhone;

    /// <summary>The game the menu button leaves.</summary>
    public ILevelFlowGame? Game;

    /// <summary>Hides the panel with its animation.</summary>
    public void OnClickCloseButton()
    {
        FlowUi.Play(World, "click", 0.5f);
        Hide(true);
    }

    /// <summary>Leaves for the hub behind the loading panel.</summary>
    public void OnClickMenuButton()
    {
        Log.Debug("Go to menu");
        Game?.LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed);
        Hide(true);
    }

    /// <summary>The caption of the colour-blind switch.</summary>
    public Zorpa.Engine.Text? _symbolsLabel;

    /// <summary>The caption of the colour-blind switch for a state.</summary>
    public static string SymbolsCaption(bool on) => on ? "SYMBOLS: ON" : "SYMBOLS: OFF";

    /// <summary>Turns the colour-blind symbols on the liquid layers on or off, and remembers the choice.</summary>
    public void OnClickSymbols()
    {
        FlowUi.Play(World, "click", 0.5f);
        ColourBlindMode.Set(World, !ColourBlindMode.Load(World));
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        if (_symbolsLabel != null) _symbolsLabel.Value = SymbolsCaption(ColourBlindMode.Load(World));
        if (_quickPlayLabel != null) _quickPlayLabel.Value = QuickPlayCaption(SettingsService.Of(World).QuickPlay);
    }

    /// <summary>The caption of the quick-play switch.</summary>
    public Zorpa.Engine.Text? _quickPlayLabel;

    /// <summary>The caption of the quick-play switch for a state.</summary>
    public static string QuickPlayCaption(bool on) => on ? "QUICK PLAY: ON" : "QUICK PLAY: OFF";

    /// <summary>Turns quick play on or off through the settings service, so the settings screen shows the same.</summary>
    public void OnClickQuickPlay()
    {
        FlowUi.Play(World, "click", 0.5f);
        var settings = SettingsService.Of(World);
        settings.QuickPlay = !settings.QuickPlay;
        ShowSwitches();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSwitches();
    }

    /// <summary>Only logs: the removal of ads is bought in the shop.</summary>
    public void OnClickRemoveAds() => Log.Debug("Remove Ads");

    /// <summary>Does nothing: the purchase service restores by itself.</summary>
    public void OnClickRestore()
    {
    }

    protected override void Awake()
    {
        _removeAdsBtn?.GameObject.SetActive(false);
        _restorePurchaseBtn?.GameObject.SetActive(IsIPhone);
    }
}
