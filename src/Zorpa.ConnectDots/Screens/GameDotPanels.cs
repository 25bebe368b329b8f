/*
 * Builds the two dialogs of the play screen and connects them to their WinPanel and TipPanel
 * components. In each method the component is added before the buttons, because the buttons
 * subscribe to its handlers, and it also receives the MainScript it reports to. The dialogs wait
 * in different ways: the win panel is inactive as a whole, while the tip panel stays active with
 * its veil off and its card parked beside the screen.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The win panel and the tip panel of the play screen: a veil over the board and a card with buttons.</summary>
public static class GameDotPanels
{
    /// <summary>
    /// Returns the object and the component together because MainScript keeps them in separate
    /// fields, panelWin and winpanel.
    /// </summary>
    public static (GameObject Panel, WinPanel Win) Win(Transform root, MainScript main)
    {
        var panel = DotUi.Stretched(root, "panelWin");
        DotUi.Image(DotUi.Stretched(panel.Transform, "Veil"), DotArt.Shade, new Color(0.05f, 0.03f, 0.15f, 0.6f), raycast: true);
        var bg = DotUi.Pinned(panel.Transform, "bg", DotUi.Middle, new Vector2(860, 820), Vector2.Zero);
        DotUi.Image(bg, DotArt.Card, new Color(1f, 0.98f, 0.94f), raycast: true);
        var win = panel.GameObject.AddComponent<WinPanel>();
        win.bg = bg;
        win.main = main;
        var star = DotUi.Pinned(bg.Transform, "Star", DotUi.Top, new Vector2(220), new Vector2(0, -40));
        DotUi.Image(star, DotArt.Star, new Color(1f, 0.78f, 0.2f)).PreserveAspect = true;
        win.txtComplete = DotUi.Label(DotUi.Pinned(bg.Transform, "txtComplete", DotUi.Top, new Vector2(800, 130), new Vector2(0, -270)), "", 92);
        win.btnConti = DotUi.Raised(bg.Transform, "btnConti", DotArt.GreenButton, DotUi.Bottom, new Vector2(640, 160), new Vector2(0, 230),
            "Next", 66, win.OnContinueEventHandler).GameObject;
        // Has the same anchor, size and position as btnConti, so the two would cover each other if
        // both were active.
        win.btnBack = DotUi.Raised(bg.Transform, "btnBack", DotArt.OrangeButton, DotUi.Bottom, new Vector2(640, 160), new Vector2(0, 230),
            "Back", 66, win.OnBackEventHandler).GameObject;
        win.btnRetry = DotUi.Raised(bg.Transform, "btnRetry", DotArt.BlueButton, DotUi.Bottom, new Vector2(640, 140), new Vector2(0, 60),
            "Retry", 58, win.OnRetryEventHandler).GameObject;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, win);
    }

    public static TipPanel Tip(Transform root, MainScript main)
    {
        var panel = DotUi.Stretched(root, "panelTip");
        var veil = DotUi.Stretched(panel.Transform, "Veil");
        DotUi.Image(veil, DotArt.Shade, new Color(0.05f, 0.03f, 0.15f, 0.6f), raycast: true);
        // The tip panel itself stays active, so an active veil would dim the board and catch its
        // touches while no card is showing.
        veil.GameObject.SetActive(false);
        // The card starts 1080 * 2 = 2160 units to the right; its left edge is then at 2160 - 430
        // = 1730 from the centre, well past the reference half width of 540.
        var bg = DotUi.Pinned(panel.Transform, "bg", DotUi.Middle, new Vector2(860, 700), new Vector2(DotUi.Reference.X * 2, 0));
        DotUi.Image(bg, DotArt.Card, new Color(1f, 0.98f, 0.94f), raycast: true);
        var tip = panel.GameObject.AddComponent<TipPanel>();
        tip.bg = bg;
        tip.veil = veil.GameObject;
        tip.main = main;
        var bulb = DotUi.Pinned(bg.Transform, "Bulb", DotUi.Top, new Vector2(160), new Vector2(0, -40));
        DotUi.Image(bulb, DotArt.Bulb, new Color(1f, 0.7f, 0.15f)).PreserveAspect = true;
        tip.tipTitle = DotUi.Label(DotUi.Pinned(bg.Transform, "tipTitle", DotUi.Top, new Vector2(800, 110), new Vector2(0, -210)), "", 76);
        tip.lb_notip = DotUi.Label(DotUi.Pinned(bg.Transform, "lb_notip", DotUi.Top, new Vector2(800, 80), new Vector2(0, -320)), "", 44);
        tip.lb_notip.GameObject.SetActive(false);
        // With a width of 360 and centres at -195 and 195, the two buttons span -375 to -15 and 15
        // to 375, leaving a gap of 30 inside the card's half width of 430.
        tip.btnYes = DotUi.Raised(bg.Transform, "btnYes", DotArt.GreenButton, DotUi.Bottom, new Vector2(360, 150), new Vector2(-195, 60),
            "Yes", 56, tip.yesHandler);
        tip.btnNo = DotUi.Raised(bg.Transform, "btnNo", DotArt.GreyButton, DotUi.Bottom, new Vector2(360, 150), new Vector2(195, 60),
            "No", 56, tip.noHandler);
        return tip;
    }
}
