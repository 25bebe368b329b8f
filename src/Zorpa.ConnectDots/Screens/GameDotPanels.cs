/*
 * Builds the two dialogs that GameDotScene.BuildScreen lays over the board, wiring their buttons
 * to WinPanel and TipPanel. In each, the component is added before the buttons, because the
 * buttons take its methods as click handlers. The two wait differently: the win panel is switched
 * off as a whole, while the tip panel stays active with its veil off and its card parked outside
 * the view.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Common.Daily;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The win panel and the tip panel of the play screen: a veil over the board and a card with buttons.</summary>
public static class GameDotPanels
{
    public static (GameObject Panel, WinPanel Win) Win(Transform root, MainScript main)
    {
        var panel = Kit.Stretched(root, "panelWin");
        // The veil fills the screen and takes raycasts, so presses do not reach the board while
        // the panel is up.
        Kit.Image(Kit.Stretched(panel.Transform, "Veil"), DotArt.Shade, new Color(0.05f, 0.03f, 0.15f, 0.6f), raycast: true);
        var bg = Kit.Pinned(panel.Transform, "bg", UiAnchor.Middle, new Vector2(860, 900), Vector2.Zero);
        Kit.Image(bg, DotArt.Card, new Color(1f, 0.98f, 0.94f), raycast: true);
        var win = panel.GameObject.AddComponent<WinPanel>();
        win.bg = bg;
        win.main = main;
        // The stars light up when the rating against the solver arrives.
        win.stars = StarRow.Build(Kit, Kit.Pinned(bg.Transform, "Stars", UiAnchor.Top, new Vector2(600, 200), new Vector2(0, -50)));
        win.txtComplete = Kit.Label(Kit.Pinned(bg.Transform, "txtComplete", UiAnchor.Top, new Vector2(800, 130), new Vector2(0, -270)), "", 92);
        win.perfect = Kit.Label(Kit.Pinned(bg.Transform, "Perfect", UiAnchor.Top, new Vector2(800, 70), new Vector2(0, -400)), DailyWinCard.PerfectLine, 56, new Color(0.13f, 0.65f, 0.35f));
        // Starts hidden, so whatever shows the panel must switch this line on when it applies.
        win.perfect.GameObject.SetActive(false);
        win.btnConti = Kit.Button(Kit.Pinned(bg.Transform, "btnConti", UiAnchor.Bottom, new Vector2(640, 160), new Vector2(0, 230)), "Next", Color.White, 66, win.OnContinueEventHandler, DotArt.GreenButton).GameObject;
        // Has the same size and place as btnConti, so only one of the two should be active at a
        // time.
        win.btnBack = Kit.Button(Kit.Pinned(bg.Transform, "btnBack", UiAnchor.Bottom, new Vector2(640, 160), new Vector2(0, 230)), "Back", Color.White, 66, win.OnBackEventHandler, DotArt.OrangeButton).GameObject;
        win.btnRetry = Kit.Button(Kit.Pinned(bg.Transform, "btnRetry", UiAnchor.Bottom, new Vector2(640, 140), new Vector2(0, 60)), "Retry", Color.White, 58, win.OnRetryEventHandler, DotArt.BlueButton).GameObject;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, win);
    }

    public static TipPanel Tip(Transform root, MainScript main)
    {
        var panel = Kit.Stretched(root, "panelTip");
        var veil = Kit.Stretched(panel.Transform, "Veil");
        Kit.Image(veil, DotArt.Shade, new Color(0.05f, 0.03f, 0.15f, 0.6f), raycast: true);
        // Off until the tip is opened; left on, it would catch the presses meant for the board,
        // since the panel itself stays active.
        veil.GameObject.SetActive(false);
        // Parked two reference widths to the right of centre, so opening the tip means bringing
        // the card in as well as showing the veil.
        var bg = Kit.Pinned(panel.Transform, "bg", UiAnchor.Middle, new Vector2(860, 700), new Vector2(Kit.Theme.Reference.X * 2, 0));
        Kit.Image(bg, DotArt.Card, new Color(1f, 0.98f, 0.94f), raycast: true);
        var tip = panel.GameObject.AddComponent<TipPanel>();
        tip.bg = bg;
        tip.veil = veil.GameObject;
        tip.main = main;
        var bulb = Kit.Pinned(bg.Transform, "Bulb", UiAnchor.Top, new Vector2(160), new Vector2(0, -40));
        Kit.Image(bulb, DotArt.Bulb, new Color(1f, 0.7f, 0.15f)).PreserveAspect = true;
        tip.tipTitle = Kit.Label(Kit.Pinned(bg.Transform, "tipTitle", UiAnchor.Top, new Vector2(800, 110), new Vector2(0, -210)), "", 76);
        tip.lb_notip = Kit.Label(Kit.Pinned(bg.Transform, "lb_notip", UiAnchor.Top, new Vector2(800, 80), new Vector2(0, -320)), "", 44);
        tip.lb_notip.GameObject.SetActive(false);
        // With a width of 360 and centres at -195 and 195, the two buttons span -375 to -15 and 15
        // to 375, leaving a gap of 30 inside the 860 wide card.
        tip.btnYes = Kit.Button(Kit.Pinned(bg.Transform, "btnYes", UiAnchor.Bottom, new Vector2(360, 150), new Vector2(-195, 60)), "Yes", Color.White, 56, tip.yesHandler, DotArt.GreenButton);
        tip.btnNo = Kit.Button(Kit.Pinned(bg.Transform, "btnNo", UiAnchor.Bottom, new Vector2(360, 150), new Vector2(195, 60)), "No", Color.White, 56, tip.noHandler, DotArt.GreyButton);
        return tip;
    }
}
