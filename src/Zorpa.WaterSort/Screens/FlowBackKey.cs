using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The game scene's back key: Esc closes the topmost open panel, the message pop-up first (as its first
/// button: "Ok" or "No"), then the pause panel, then the reward screens in <see cref="Layers"/>. With nothing
/// open during play it opens the pause panel. While the loading overlay, the rank pop-up or the
/// level-complete panel alone is up, or while a full-screen ad covers the screen, Esc does nothing.
/// </summary>
public sealed class FlowBackKey : Component
{
    /// <summary>The message pop-up.</summary>
    public PopUpPanel? PopUp;

    /// <summary>The pause panel.</summary>
    public PausePanel? Pause;

    /// <summary>The in-game bar, whose pause button Esc stands for when nothing is open.</summary>
    public GamePlayPanel? Bar;

    /// <summary>The level-complete panel.</summary>
    public LevelCompletePanel? Complete;

    /// <summary>Screens that are up while Esc must wait: the loading overlay and the timed rank pop-up.</summary>
    public List<GameObject> Blocking = [];

    /// <summary>The other closable screens, topmost first, each with the action that closes it.</summary>
    public List<(GameObject Screen, Action Close)> Layers = [];

    /// <summary>Closes the topmost open panel, or opens the pause panel; false when Esc did nothing.</summary>
    public bool Back()
    {
        if (AdsManager.Instance?.Service?.FullScreen != null) return false;
        foreach (var blocking in Blocking)
            if (blocking is { IsDestroyed: false, ActiveInHierarchy: true }) return false;
        if (PopUp is { Showing: true } popUp)
        {
            if (popUp.CurrentShowState != ShowState.Show) return false;
            var buttons = popUp.MViewModel?.Buttons;
            popUp.OnClickButton(buttons is { Length: > 0 } ? buttons[0].Callback : null);
            return true;
        }
        if (Pause is { Showing: true } pause)
        {
            if (pause.CurrentShowState != ShowState.Show) return false;
            pause.OnClickCloseButton();
            return true;
        }
        foreach (var (screen, close) in Layers)
        {
            if (screen is not { IsDestroyed: false, ActiveInHierarchy: true }) continue;
            close();
            return true;
        }
        if (Complete is { Showing: true } || Bar == null || !Bar.IsActiveAndEnabled) return false;
        Bar.OnClickPause();
        return true;
    }

    protected override void Update()
    {
        if (Input.BackPressed) Back();
    }
}
