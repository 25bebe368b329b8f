/*
 * Builds the consent form's UI and passes the player's choice to the consent service. Create makes
 * the whole canvas once, wires it to the service and leaves it hidden; Open then refreshes the
 * ticks and shows it, and Hide switches it off for reuse. A button calls the service's Choose and
 * Esc its Dismiss, and the local service answers both by calling Hide and then its waiting
 * callback. The view stores no answer itself.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Ads.Views;

namespace Zorpa.Platform.Consent.Views;

/// <summary>
/// The consent form: a veil, a card that explains the choice, and PERSONALISED ADS and NON-PERSONALISED ADS.
/// The current answer is ticked; Esc closes the form without a new answer.
/// </summary>
internal sealed class ConsentFormView : Component
{
    public const int SortingOrder = 31200;

    private static readonly Color Ink = new(0.18f, 0.16f, 0.3f);

    /// <summary>
    /// Filled in by Create, not by a constructor, so a view added as a bare component would fail in
    /// Open.
    /// </summary>
    private Text _personalisedLabel = null!;
    private Text _plainLabel = null!;

    public Button Personalised { get; private set; } = null!;
    public Button NonPersonalised { get; private set; } = null!;

    public static ConsentFormView Create(World world, IConsentService service)
    {
        var canvas = world.Ui.CreateCanvas("ConsentForm", SortingOrder);
        // The local service reuses one view for as long as its world is the same, so the canvas
        // has to outlive scene changes.
        world.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<ConsentFormView>();
        // Nothing under the form hears a key or a press while it asks; Esc dismisses it.
        canvas.GameObject.AddComponent<ModalLayer>().Back += () => service.Dismiss();
        // One white pill serves both buttons; Choice gives each its own colour.
        var pill = Sprite.RoundedRect("consent-pill", 96, 96, 46, Color.White);
        UiParts.Image(UiParts.Stretched(world, "ConsentVeil", canvas.Transform), null, new Color(0.06f, 0.04f, 0.12f, 0.6f), raycast: true);
        var card = UiParts.Pinned(world, "ConsentCard", canvas.Transform, new Vector2(0.5f), new Vector2(920, 980), Vector2.Zero);
        UiParts.Image(card, Sprite.RoundedRect("consent-card", 128, 128, 44, Color.White), Color.White, sliced: true, raycast: true);
        var title = UiParts.Pinned(world, "Title", card.Transform, new Vector2(0.5f, 1), new Vector2(840, 110), new Vector2(0, -60));
        UiParts.Text(title, "Ads and your data", 64, Ink, bold: true);
        var body = UiParts.Pinned(world, "Body", card.Transform, new Vector2(0.5f, 1), new Vector2(820, 360), new Vector2(0, -190));
        UiParts.Text(body, "Our ads are for the games of this collection. Choose whether they may be picked by what you play. " +
            "Ads show either way, and you can change your mind here at any time.", 42, new Color(0.35f, 0.33f, 0.5f)).Wrap = true;
        (view.Personalised, view._personalisedLabel) = Choice(world, card.Transform, pill, "PERSONALISED ADS", new Color(0.25f, 0.45f, 0.95f), 330,
            () => service.Choose(AdPersonalisation.Personalised));
        (view.NonPersonalised, view._plainLabel) = Choice(world, card.Transform, pill, "NON-PERSONALISED ADS", new Color(0.45f, 0.47f, 0.58f), 170,
            () => service.Choose(AdPersonalisation.NonPersonalised));
        canvas.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Both labels are rewritten in full each time, so an old tick never lingers: a stored
    /// Personalised gives "✓ PERSONALISED ADS" beside an unticked second label, and null ticks
    /// neither. The captions repeat those passed in Create and must change with them.
    /// </summary>
    public void Open(AdPersonalisation? answer)
    {
        _personalisedLabel.Value = (answer == AdPersonalisation.Personalised ? "✓ " : "") + "PERSONALISED ADS";
        _plainLabel.Value = (answer == AdPersonalisation.NonPersonalised ? "✓ " : "") + "NON-PERSONALISED ADS";
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Measures y from the card's bottom edge: at 330 and 170, two buttons 130 high leave a gap of
    /// 30.
    /// </summary>
    private static (Button, Text) Choice(World world, Transform card, Sprite pill, string caption, Color color, float y, Action click)
    {
        var rt = UiParts.Pinned(world, caption.Replace(' ', '_'), card, new Vector2(0.5f, 0), new Vector2(760, 130), new Vector2(0, y));
        UiParts.Image(rt, pill, color, sliced: true, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        // Subscribed before the click action, so the sound starts before the choice hides the
        // form.
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        button.OnClick += click;
        var label = UiParts.Text(UiParts.Stretched(world, "Label", rt.Transform), caption, 46, Color.White, bold: true);
        return (button, label);
    }
}
