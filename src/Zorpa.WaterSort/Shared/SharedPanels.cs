/*
 * Assembles one overlay canvas in code, puts the manager on it and stores both panels in the
 * manager's fields, which is how other code reaches them. GameManagerColorSort shows the loading
 * panel before it switches scenes, and the consent buttons call straight into ConsentPanel. Each
 * panel's root is switched off only once its content, component and animator are in place.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds a scene's <see cref="SharedUIManager"/> with its loading and consent panels on a canvas of their
/// own, drawn above the scene's other canvases. Both panels start hidden.
/// </summary>
public static class SharedPanels
{
    /// <summary>The sorting order of the shared panels' canvas.</summary>
    public const int SortingOrder = 50;

    /// <summary>Seconds of the loading panel's show at speed 1.</summary>
    public const float LoadingShowSeconds = 0.6f;

    /// <summary>Creates the manager and its panels in the scene being built.</summary>
    public static SharedUIManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = UiBuilder.Canvas(world, "SharedUI", SortingOrder);
        var manager = canvas.GameObject.AddComponent<SharedUIManager>();
        // While this field is null, GameManagerColorSort.LoadScene skips the animation and
        // switches scenes at once.
        manager._loadingPanel = BuildLoading(canvas.Transform);
        manager._consentPanel = BuildConsent(canvas.Transform);
        return manager;
    }

    private static LoadingPanel BuildLoading(Transform canvas)
    {
        var root = UiBuilder.Stretched(canvas, "LoadingPanel");
        UiBuilder.Image(root, Sprite.Gradient("loading-bg", 4, 64, UiPalette.SkyTop, UiPalette.SkyBottom), Color.White, raycast: true);
        // Positions count upwards from the centre: the title spans 0 to 160 and the caption -95 to
        // -25, which leaves 25 units between them.
        var title = UiBuilder.Pinned(root.Transform, "Title", new Vector2(0.5f), new Vector2(900, 160), new Vector2(0, 80));
        var text = UiBuilder.Label(title, "Zorpa Puzzles", 110, Color.White, bold: true);
        text.OutlineColor = UiPalette.TitleOutline;
        text.OutlineWidth = 6;
        var loading = UiBuilder.Pinned(root.Transform, "Caption", new Vector2(0.5f), new Vector2(600, 70), new Vector2(0, -60));
        UiBuilder.Label(loading, "Loading...", 48, UiPalette.TitleOutline, bold: true);
        var animator = PanelAnimations.AddShowHide(root.GameObject, pop: false, deactivateOnHide: false);
        // The scene loads only when this fade has ended, so its length delays every covered
        // switch: 0.6 seconds at speed 1, 0.3 at speed 2.
        animator.AddState(PanelAnimations.Show, PanelAnimations.FadeIn(LoadingShowSeconds));
        animator.AddState(PanelAnimations.Hide, PanelAnimations.FadeOut(0.3f));
        // Unscaled time keeps the fade running while the game is paused; on scaled time the show
        // would stall and the scene load waiting on it would not start.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var panel = root.GameObject.AddComponent<LoadingPanel>();
        // LoadingPanel.Speed passes its value on to this animator; without it the speed is only
        // remembered.
        panel.anim = animator;
        root.GameObject.SetActive(false);
        return panel;
    }

    private static ConsentPanel BuildConsent(Transform canvas)
    {
        var root = UiBuilder.Stretched(canvas, "ConsentPanel");
        UiBuilder.Image(root, null, UiPalette.Veil, raycast: true);
        var card = UiBuilder.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(860, 640), Vector2.Zero);
        UiBuilder.Image(card, UiSprites.Card, Color.White);
        var head = UiBuilder.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(760, 100), new Vector2(0, -50));
        UiBuilder.Label(head, "Ads and data", 60, UiPalette.Ink, bold: true);
        var body = UiBuilder.Pinned(card.Transform, "Body", new Vector2(0.5f, 1), new Vector2(760, 200), new Vector2(0, -160));
        UiBuilder.Label(body, "May we show ads picked for you and count how levels go?", 40, UiPalette.InkSoft).Wrap = true;
        // Added before the buttons because their click handlers are methods of this panel.
        var panel = root.GameObject.AddComponent<ConsentPanel>();
        var privacy = UiBuilder.Pinned(card.Transform, "PrivacyPolicy", new Vector2(0.5f, 0), new Vector2(420, 80), new Vector2(0, 200));
        var privacyButton = privacy.GameObject.AddComponent<Button>();
        // The invisible image gives the button a clickable area. It takes the rect's one graphic
        // slot, so the label below goes on a child.
        UiBuilder.Image(privacy, null, Color.Clear, raycast: true);
        UiBuilder.Label(privacy, "Privacy policy", 40, UiPalette.Link, bold: true);
        privacyButton.OnClick += panel.OpenPrivacyPolicy;
        // ConsentPanel.Awake applies the privacy setting through this field; while it is null the
        // setting has no effect on the button.
        panel._privatePolicyBtn = privacyButton;
        // Across the 860-wide card, No covers 60 to 400 and Yes 460 to 800. Both end 180 above the
        // bottom edge, 20 below the privacy button, so a taller button needs that one moved too.
        var no = UiBuilder.Pinned(card.Transform, "No", new Vector2(0, 0), new Vector2(340, 130), new Vector2(60, 50));
        UiBuilder.RaisedButton(no, "No", UiPalette.No, 52, panel.No);
        var yes = UiBuilder.Pinned(card.Transform, "Yes", new Vector2(1, 0), new Vector2(340, 130), new Vector2(-60, 50));
        UiBuilder.RaisedButton(yes, "Yes", UiPalette.Yes, 52, panel.Yes);
        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }
}
