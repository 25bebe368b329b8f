/*
 * Builds two full-screen veils, each with a centred card from the shared Card helper, for the hub
 * scene to wire up. Loading hands back its root object, whose LoadingNew gets the bar and the
 * duration. Quit hands back a QuitPrompt that lives on the caller's host object and points at the
 * pop-up, which starts switched off.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The hub's modal layers: the loading overlay shown while a game is prepared, and the quit pop-up.</summary>
public static class HubOverlays
{
    /// <summary>A veil with a card saying the game is on its way and a bar that fills over the loading time.</summary>
    public static GameObject Loading(Transform canvas)
    {
        var root = Kit.Stretched(canvas, "Loading");
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        var card = Card(root.Transform, new Vector2(780, 380));
        var caption = Kit.Pinned(card.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(700, 90), new Vector2(0, -70));
        Kit.Label(caption, "Getting your game ready...", 50, UiPalette.Ink, WaterTheme.Bold);
        var track = Kit.Pinned(card.Transform, "Track", new Vector2(0.5f, 0), new Vector2(620, 52), new Vector2(0, 90));
        Kit.Image(track, Kit.PillSprite, HubPalette.SliderBack);
        // The 6 unit inset leaves the 620 by 52 track visible as a rim round a 608 by 40 bar.
        var fill = Kit.Stretched(track.Transform, "Fill", 6, 6, 6, 6);
        var bar = Kit.Image(fill, Kit.CardSprite, HubPalette.SliderFill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        var loading = root.GameObject.AddComponent<LoadingNew>();
        loading.fillBar = bar;
        // The time is read from ZorpaGameSelect, so the bar's duration follows the value there.
        loading.loadingTime = ZorpaGameSelect.LoadingSeconds;
        return root.GameObject;
    }

    /// <summary>The small "Quit the game?" pop-up with Yes and No.</summary>
    public static QuitPrompt Quit(Transform canvas, GameObject host)
    {
        // The prompt goes on the host because the pop-up's own object is inactive while hidden. It
        // is added first so the buttons can bind to its methods.
        var prompt = host.AddComponent<QuitPrompt>();
        var root = Kit.Stretched(canvas, "QuitPopup");
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        var card = Card(root.Transform, new Vector2(760, 440));
        var question = Kit.Pinned(card.Transform, "Question", new Vector2(0.5f, 1), new Vector2(680, 110), new Vector2(0, -60));
        Kit.Label(question, "Quit the game?", 64, UiPalette.Ink, WaterTheme.Bold);
        var no = Kit.Pinned(card.Transform, "No", new Vector2(0, 0), new Vector2(300, 130), new Vector2(60, 60));
        Kit.Button(no, "No", UiPalette.Accent, 54, prompt.Close);
        var yes = Kit.Pinned(card.Transform, "Yes", new Vector2(1, 0), new Vector2(300, 130), new Vector2(-60, 60));
        Kit.Button(yes, "Yes", UiPalette.No, 54, prompt.Quit);
        PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: true);
        // Switched off once everything is attached, so the hub opens without the pop-up.
        root.GameObject.SetActive(false);
        prompt.popup = root.GameObject;
        return prompt;
    }

    /// <summary>
    /// Centres a card of the given size in its parent; the face takes raycasts, so a tap on bare
    /// card does not reach the veil.
    /// </summary>
    private static RectTransform Card(Transform parent, Vector2 size)
    {
        var card = Kit.Pinned(parent, "Card", new Vector2(0.5f), size, Vector2.Zero);
        Kit.ShadowUnder(card, new Vector2(0, -12));
        Kit.Image(card, Kit.CardSprite, Color.White, raycast: true);
        return card;
    }
}
