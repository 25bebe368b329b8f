/*
 * Lays out the consent card and ties its buttons and links to a ConsentScript. Build draws the sky
 * and title first, then a stretched root carrying the script, a dialog with the veil, and the
 * card, whose parts sit at fixed offsets from its edges. Gift and Link add parts to that card,
 * Gift only when ConsentScript finds in the preferences that the coins are still to come. Nothing
 * here stores the answer; that is left to the script.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>
/// Builds "Consent", the first scene: the hub's sky with a friendly modal card asking for ads and analytics
/// consent, with the welcome coins (while they are still to come), privacy and terms links and Yes and No.
/// </summary>
public static class ConsentScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Consent";

    /// <summary>Builds the consent scene in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        HubStart.EnsureServices(world);
        HubBackdrop.Camera(world);
        var canvas = Kit.Canvas(world, "ConsentCanvas");
        HubBackdrop.Sky(canvas.Transform);
        HubBackdrop.Title(canvas.Transform, "Zorpa Puzzles", 100, 150);

        var root = Kit.Stretched(canvas.Transform, "Consent");
        // The script must exist before the links and buttons, as they bind to methods of this
        // instance.
        var consent = root.GameObject.AddComponent<ConsentScript>();
        var dialog = Kit.Stretched(root.Transform, "Dialog");
        // The veil takes raycasts over the whole stretched dialog, so a tap beside the card lands
        // on it and not on something behind.
        Kit.Image(dialog, null, UiPalette.Veil.WithAlpha(0.12f), raycast: true);
        var card = Kit.Pinned(dialog.Transform, "Card", new Vector2(0.5f), new Vector2(920, 1180), new Vector2(0, -40));
        Kit.ShadowUnder(card, new Vector2(0, -14));
        Kit.Image(card, Kit.CardSprite, Color.White, raycast: true);

        var title = Kit.Pinned(card.Transform, "Heading", new Vector2(0.5f, 1), new Vector2(820, 100), new Vector2(0, -60));
        Kit.Label(title, "Welcome!", 72, UiPalette.Ink, WaterTheme.Bold);
        // The gift is announced only on the start that gives it; later starts ask without it.
        var gift = ConsentScript.WelcomeCoinsToCome(world.Prefs);
        if (gift) Gift(card.Transform);
        // The same flag moves the text. With the gift it runs from 420 to 750 below the card's
        // top, just above the links, whose top is at 1180 - 330 - 80 = 770; without it the text
        // starts at 190, where the badge would be.
        var body = Kit.Pinned(card.Transform, "Body", new Vector2(0.5f, 1), new Vector2(800, 330), new Vector2(0, gift ? -420 : -190));
        var text = Kit.Label(body, "Our games are free thanks to ads. May we show you ads that suit you and count how your levels go, so we can make the games better? You can change your mind later.", 40, UiPalette.InkSoft);
        text.Wrap = true;

        Link(card.Transform, "PrivacyPolicy", "Privacy policy", new Vector2(-200, 330), consent.openPrivacyPolicy);
        Link(card.Transform, "TermsOfUse", "Terms of use", new Vector2(200, 330), consent.openTermPolicy);

        var no = Kit.Pinned(card.Transform, "No", new Vector2(0, 0), new Vector2(360, 140), new Vector2(70, 70));
        Kit.Button(no, "No", UiPalette.No, 58, consent.No);
        var yes = Kit.Pinned(card.Transform, "Yes", new Vector2(1, 0), new Vector2(360, 140), new Vector2(-70, 70));
        Kit.Button(yes, "Yes", UiPalette.Yes, 58, consent.Yes);
        // The animation sits on the dialog, not on the root with the script, and deactivateOnHide
        // is false, so hiding does not switch the object off.
        PanelAnimations.AddShowHide(dialog.GameObject, pop: true, deactivateOnHide: false);
    }

    /// <summary>
    /// Fills the band between heading and body: the badge from 190 to 310 below the card's top, the
    /// caption from 318 to 378. A taller part here means moving the body's offset of 420 in Build
    /// too.
    /// </summary>
    private static void Gift(Transform card)
    {
        var badge = Kit.Pinned(card, "CoinBadge", new Vector2(0.5f, 1), new Vector2(420, 120), new Vector2(0, -190));
        Kit.Image(badge, Kit.PillSprite, Color.FromHex("#FFF4D6"));
        var coin = Kit.Pinned(badge.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(14, 0));
        Kit.Image(coin, Sprite.Icon("consent-coin", IconKind.Coin, 96, Color.White), Color.White);
        var amount = Kit.Pinned(badge.Transform, "Amount", new Vector2(0, 0.5f), new Vector2(290, 100), new Vector2(120, 0));
        Kit.Label(amount, "+" + ConsentScript.WelcomeCoins + " coins", 54, Color.FromHex("#B7791F"), WaterTheme.Bold, align: TextAlign.Left);
        var caption = Kit.Pinned(card, "GiftCaption", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -318));
        Kit.Label(caption, "A welcome gift to start you off", 36, UiPalette.InkSoft);
    }

    private static void Link(Transform card, string name, string caption, Vector2 position, Action open)
    {
        var rect = Kit.Pinned(card, name, new Vector2(0.5f, 0), new Vector2(360, 80), position);
        // The faint pill is also what catches the tap for the button, so it needs raycast on
        // however pale it is.
        Kit.Image(rect, Kit.PillSprite, UiPalette.Link.WithAlpha(0.1f), raycast: true);
        Kit.Clicky(rect.GameObject.AddComponent<Button>()).OnClick += open;
        Kit.Label(rect, caption, 38, UiPalette.Link, WaterTheme.Bold);
    }
}
