/*
 * Assembles the consent screen and connects its controls to one ConsentScript; what an answer or a
 * link does is decided there. Build works from back to front: camera, sky and title, then a
 * full-screen dialog with a veil, then the card and its contents. The script is created before the
 * links and buttons because they bind to its methods. Gift and Link build the two repeated or
 * bulky pieces of the card.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// Builds "Consent", the first scene: the hub's sky with a friendly modal card asking for ads and analytics
/// consent, with the welcome coins, privacy and terms links and Yes and No.
/// </summary>
public static class ConsentScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Consent";

    /// <summary>Builds the consent scene in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Runs before any object of the scene is created, so keep it ahead of the component that
        // is added below.
        HubStart.EnsureServices(world);
        HubBackdrop.Camera(world);
        var canvas = UiBuilder.Canvas(world, "ConsentCanvas");
        HubBackdrop.Sky(canvas.Transform);
        HubBackdrop.Title(canvas.Transform, "Zorpa Puzzles", 100, 150);

        var root = UiBuilder.Stretched(canvas.Transform, "Consent");
        // Sits on the parent of the dialog, so the script's object is not the one that the show
        // and hide animation works on.
        var consent = root.GameObject.AddComponent<ConsentScript>();
        var dialog = UiBuilder.Stretched(root.Transform, "Dialog");
        // The veil is faint, but it covers the screen and takes pointer hits, which is what makes
        // the dialog modal.
        UiBuilder.Image(dialog, null, UiPalette.Veil.WithAlpha(0.12f), raycast: true);
        var card = UiBuilder.Pinned(dialog.Transform, "Card", new Vector2(0.5f), new Vector2(920, 1180), new Vector2(0, -40));
        UiBuilder.ShadowUnder(card, new Vector2(0, -14));
        UiBuilder.Image(card, UiSprites.Card, Color.White, raycast: true);

        var title = UiBuilder.Pinned(card.Transform, "Heading", new Vector2(0.5f, 1), new Vector2(820, 100), new Vector2(0, -60));
        UiBuilder.Label(title, "Welcome!", 72, UiPalette.Ink, bold: true);
        Gift(card.Transform);
        // Offsets run from the card's top edge to the item's own top edge. The body covers 420 to
        // 750 and the links start at 770 (1180 - 330 - 80), so a taller body would run into them.
        var body = UiBuilder.Pinned(card.Transform, "Body", new Vector2(0.5f, 1), new Vector2(800, 330), new Vector2(0, -420));
        var text = UiBuilder.Label(body,
            "Our games are free thanks to ads. May we show you ads that suit you and count how your levels go, so we can make the games better? You can change your mind later.",
            40, UiPalette.InkSoft);
        // The message is one long string without line breaks, so it needs wrapping to stay within
        // the 800 width.
        text.Wrap = true;

        // Centred at -200 and 200 with a width of 360, the two links leave a gap of 40.
        Link(card.Transform, "PrivacyPolicy", "Privacy policy", new Vector2(-200, 330), consent.openPrivacyPolicy);
        Link(card.Transform, "TermsOfUse", "Terms of use", new Vector2(200, 330), consent.openTermPolicy);

        // No and Yes are pinned to opposite bottom corners, each 70 in from the edges; on the 920
        // wide card that leaves 60 between them.
        var no = UiBuilder.Pinned(card.Transform, "No", new Vector2(0, 0), new Vector2(360, 140), new Vector2(70, 70));
        UiBuilder.RaisedButton(no, "No", UiPalette.No, 58, consent.No);
        var yes = UiBuilder.Pinned(card.Transform, "Yes", new Vector2(1, 0), new Vector2(360, 140), new Vector2(-70, 70));
        UiBuilder.RaisedButton(yes, "Yes", UiPalette.Yes, 58, consent.Yes);
        // Added to the dialog so that veil and card are animated together, and told not to
        // deactivate the object on hiding.
        PanelAnimations.AddShowHide(dialog.GameObject, pop: true, deactivateOnHide: false);
    }

    private static void Gift(Transform card)
    {
        var badge = UiBuilder.Pinned(card, "CoinBadge", new Vector2(0.5f, 1), new Vector2(420, 120), new Vector2(0, -190));
        UiBuilder.Image(badge, UiSprites.Pill, Color.FromHex("#FFF4D6"));
        var coin = UiBuilder.Pinned(badge.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(14, 0));
        UiBuilder.Image(coin, Sprite.Icon("consent-coin", IconKind.Coin, 96, Color.White), Color.White);
        // The coin ends at 14 + 96 = 110, so the text starts at 120 and ends at 410, inside the
        // 420 wide pill.
        var amount = UiBuilder.Pinned(badge.Transform, "Amount", new Vector2(0, 0.5f), new Vector2(290, 100), new Vector2(120, 0));
        // The amount is read from the script's own value, so the caption follows when that value
        // changes.
        UiBuilder.Label(amount, "+" + ConsentScript.WelcomeCoins + " coins", 54, Color.FromHex("#B7791F"), bold: true, align: TextAlign.Left);
        var caption = UiBuilder.Pinned(card, "GiftCaption", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -318));
        UiBuilder.Label(caption, "A welcome gift to start you off", 36, UiPalette.InkSoft);
    }

    private static void Link(Transform card, string name, string caption, Vector2 position, Action open)
    {
        var rect = UiBuilder.Pinned(card, name, new Vector2(0.5f, 0), new Vector2(360, 80), position);
        // The pill must take pointer hits, or the button on the same object would get no clicks.
        UiBuilder.Image(rect, UiSprites.Pill, UiPalette.Link.WithAlpha(0.1f), raycast: true);
        UiBuilder.Clicky(rect.GameObject.AddComponent<Button>()).OnClick += open;
        UiBuilder.Label(rect, caption, 38, UiPalette.Link, bold: true);
    }
}
