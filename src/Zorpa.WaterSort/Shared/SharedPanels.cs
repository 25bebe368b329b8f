/*
 * Builds the overlay user interface in code and hands the caller a manager holding references to
 * its three panels. Build makes the canvas first, since each panel is parented to it, then fills
 * the manager's fields from one builder per panel. Each builder here lays out the visuals, adds
 * the panel component, gives it an animator and deactivates the root last. Afterwards
 * GameManagerColorSort.LoadScene drives the loading panel, while the consent buttons call their
 * own panel's methods.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds a scene's <see cref="SharedUIManager"/> with its loading, consent and rating panels on a canvas of their
/// own, drawn above the scene's other canvases. All of them start hidden.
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
        var canvas = Kit.Canvas(world, "SharedUI", SortingOrder);
        var manager = canvas.GameObject.AddComponent<SharedUIManager>();
        manager._loadingPanel = BuildLoading(canvas.Transform);
        manager._consentPanel = BuildConsent(canvas.Transform);
        manager._ratingPopUp = RatingPopUpBuilder.Build(canvas.Transform);
        return manager;
    }

    private static LoadingPanel BuildLoading(Transform canvas)
    {
        var root = Kit.Stretched(canvas, "LoadingPanel");
        // The backdrop spans the whole canvas and takes raycasts, so presses do not reach the
        // controls under it during a scene switch.
        Kit.Image(root, Sprite.Gradient("loading-bg", 4, 64, UiPalette.SkyTop, UiPalette.SkyBottom), Color.White, raycast: true);
        var title = Kit.Pinned(root.Transform, "Title", new Vector2(0.5f), new Vector2(900, 160), new Vector2(0, 80));
        var text = Kit.Label(title, "Zorpa Puzzles", 110, Color.White, WaterTheme.Bold);
        text.OutlineColor = UiPalette.TitleOutline;
        text.OutlineWidth = 6;
        var loading = Kit.Pinned(root.Transform, "Caption", new Vector2(0.5f), new Vector2(600, 70), new Vector2(0, -60));
        Kit.Label(loading, "Loading...", 48, UiPalette.TitleOutline, WaterTheme.Bold);
        var animator = PanelAnimations.AddShowHide(root.GameObject, pop: false, deactivateOnHide: false);
        // LoadScene switches scenes only once this show completes, so its length delays every
        // covered switch: 0.6 seconds at speed 1, 0.3 at speed 2.
        animator.AddState(PanelAnimations.Show, PanelAnimations.FadeIn(LoadingShowSeconds));
        animator.AddState(PanelAnimations.Hide, PanelAnimations.FadeOut(0.3f));
        // Unscaled time keeps the fade running while game time is stopped; otherwise a switch from
        // a paused game would wait on it.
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
        var root = Kit.Stretched(canvas, "ConsentPanel");
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        var card = Kit.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(860, 640), Vector2.Zero);
        Kit.Image(card, Kit.CardSprite, Color.White);
        var head = Kit.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(760, 100), new Vector2(0, -50));
        Kit.Label(head, "Ads and data", 60, UiPalette.Ink, WaterTheme.Bold);
        var body = Kit.Pinned(card.Transform, "Body", new Vector2(0.5f, 1), new Vector2(760, 200), new Vector2(0, -160));
        Kit.Label(body, "May we show ads picked for you and count how levels go?", 40, UiPalette.InkSoft).Wrap = true;
        // Added before the buttons because their handlers are methods of this panel.
        var panel = root.GameObject.AddComponent<ConsentPanel>();
        var privacy = Kit.Pinned(card.Transform, "PrivacyPolicy", new Vector2(0.5f, 0), new Vector2(420, 80), new Vector2(0, 200));
        var privacyButton = privacy.GameObject.AddComponent<Button>();
        // Draws nothing visible, but gives the text-only button an area that receives presses.
        Kit.Image(privacy, null, Color.Clear, raycast: true);
        Kit.Label(privacy, "Privacy policy", 40, UiPalette.Link, WaterTheme.Bold);
        privacyButton.OnClick += panel.OpenPrivacyPolicy;
        // ConsentPanel.Awake switches this button by the settings' enable flag; a null reference
        // would leave the flag without effect.
        panel._privatePolicyBtn = privacyButton;
        var no = Kit.Pinned(card.Transform, "No", new Vector2(0, 0), new Vector2(340, 130), new Vector2(60, 50));
        Kit.Button(no, "No", UiPalette.No, 52, panel.No);
        // The two buttons and their margins fill the card's width exactly: 60 + 340 + 60 + 340 +
        // 60 = 860.
        var yes = Kit.Pinned(card.Transform, "Yes", new Vector2(1, 0), new Vector2(340, 130), new Vector2(-60, 50));
        Kit.Button(yes, "Yes", UiPalette.Yes, 52, panel.Yes);
        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }
}
