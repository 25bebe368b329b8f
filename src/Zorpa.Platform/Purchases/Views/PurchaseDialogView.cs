using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Ads.Views;

namespace Zorpa.Platform.Purchases.Views;

/// <summary>
/// The store's modal confirm dialog: a veil over the whole screen that takes every tap, a card with the
/// question, the note that nothing is charged, and BUY and CANCEL. Esc presses CANCEL. It lives on its own
/// canvas above the games and below the ads, and survives scene loads.
/// </summary>
internal sealed class PurchaseDialogView : Component
{
    /// <summary>The canvas order of the dialog: over every game screen, under the ad layer.</summary>
    public const int SortingOrder = 31000;

    private const float PopSeconds = 0.18f;
    private static readonly Color Ink = new(0.18f, 0.16f, 0.3f);
    private static readonly Color BuyGreen = new(0.18f, 0.78f, 0.44f);
    private static readonly Color Grey = new(0.62f, 0.64f, 0.72f);

    /// <summary>
    /// This and the other null! members are filled in by Create, so a view added with a bare
    /// AddComponent would fail on first use.
    /// </summary>
    private IPurchaseService _service = null!;
    private RectTransform _card = null!;
    private Text _question = null!;
    private Text _notice = null!;
    /// <summary>
    /// Real time, in seconds, of the last Open; Update measures the pop from it.
    /// </summary>
    private float _opened;

    public Button Buy { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public string Question => _question.Value;

    public static PurchaseDialogView Create(World world, IPurchaseService service)
    {
        var canvas = world.Ui.CreateCanvas("PurchaseDialog", SortingOrder);
        world.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<PurchaseDialogView>();
        view._service = service;
        // Nothing under the dialog hears a key or a press while it asks; Esc cancels.
        canvas.GameObject.AddComponent<ModalLayer>().Back += () =>
        {
            if (service.Pending != null) service.Cancel();
        };
        var root = canvas.Transform;
        var pill = Sprite.RoundedRect("store-pill", 96, 96, 46, Color.White);
        var cardSprite = Sprite.RoundedRect("store-card", 128, 128, 44, Color.White);

        var veil = UiParts.Stretched(world, "StoreVeil", root);
        UiParts.Image(veil, null, new Color(0.06f, 0.04f, 0.12f, 0.6f), raycast: true);
        view._card = UiParts.Pinned(world, "StoreCard", root, new Vector2(0.5f, 0.5f), new Vector2(900, 820), Vector2.Zero);
        UiParts.Image(view._card, cardSprite, Color.White, sliced: true, raycast: true);
        var card = view._card.Transform;

        var tag = UiParts.Pinned(world, "StoreTag", card, new Vector2(0.5f, 1), new Vector2(420, 64), new Vector2(0, -60));
        UiParts.Image(tag, pill, new Color(1f, 0.82f, 0.3f), sliced: true);
        UiParts.Text(UiParts.Stretched(world, "Label", tag.Transform), "SIMULATED STORE", 32, Ink, bold: true);

        var question = UiParts.Pinned(world, "StoreQuestion", card, new Vector2(0.5f, 1), new Vector2(800, 200), new Vector2(0, -140));
        view._question = UiParts.Text(question, "", 60, Ink, bold: true);
        view._question.Wrap = true;
        var notice = UiParts.Pinned(world, "StoreNotice", card, new Vector2(0.5f, 1), new Vector2(780, 150), new Vector2(0, -350));
        view._notice = UiParts.Text(notice, "", 40, new Color(0.4f, 0.38f, 0.55f));
        view._notice.Wrap = true;

        view.CancelButton = MakeButton(world, card, "CANCEL", Grey, new Vector2(-200, 70), pill, () => service.Cancel());
        view.Buy = MakeButton(world, card, "BUY", BuyGreen, new Vector2(200, 70), pill, () => service.Confirm());
        canvas.GameObject.SetActive(false);
        return view;
    }

    public void Open(string question, string notice)
    {
        _question.Value = question;
        _notice.Value = notice;
        _opened = (float)World.Time.RealTime;
        // A reused card still has the scale its last pop reached, so it is reset before the object
        // is activated.
        _card.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        // A short pop on real time, so the dialog opens smoothly even while the game is paused.
        var t = Math.Clamp(((float)World.Time.RealTime - _opened) / PopSeconds, 0f, 1f);
        var eased = 1 - (1 - t) * (1 - t);
        var scale = 0.9f + 0.1f * eased;
        _card.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private static Button MakeButton(World world, Transform card, string caption, Color color, Vector2 position, Sprite pill, Action click)
    {
        // The offset is from the card's bottom centre: CANCEL's (-200, 70) becomes (-200, 110).
        // With BUY at +200 and both 340 wide, 60 units stay between them.
        var rt = UiParts.Pinned(world, "Store" + caption, card, new Vector2(0.5f, 0), new Vector2(340, 130), position + new Vector2(0, 40));
        UiParts.Image(rt, pill, color, sliced: true, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        button.OnClick += click;
        UiParts.Text(UiParts.Stretched(world, "Label", rt.Transform), caption, 52, Color.White, bold: true);
        return button;
    }
}
