using System.Globalization;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>
/// A full-screen house ad: a shade over the whole screen that takes every tap, the game's card with its
/// picture, name and tagline, and a close button that counts down before it works. Rewarded videos show
/// how long until the reward; app-open ads welcome the player back.
/// </summary>
internal sealed class HouseAdFullScreenView : Component
{
    private SimulatedAdService _service = null!;
    private HouseAdArt _art = null!;
    private Image _card = null!;
    private Image _picture = null!;
    private Text _name = null!;
    private Text _tagline = null!;
    private Text _caption = null!;
    private Image _pill = null!;
    private Text _pillLabel = null!;
    private Image _progress = null!;
    private Button _close = null!;
    private Button _playNow = null!;
    private Text _countdown = null!;
    private RectTransform _tag = null!;
    private Text _tagLabel = null!;
    private Image _cross = null!;
    /// <summary>
    /// The ad whose artwork and texts are in place now; null while hidden, so the next ad to open
    /// is bound afresh.
    /// </summary>
    private AdHandle? _shown;
    /// <summary>
    /// The whole seconds last written to the texts. The value -1 matches no real count, so the
    /// first refresh after Bind writes them.
    /// </summary>
    private int _secondsShown = -1;

    /// <summary>The call to action; it opens the advertised game (see <see cref="SimulatedAdService.PlayNow"/>).</summary>
    public Button PlayNowButton => _playNow;

    /// <summary>The close button; it works only once the countdown has run out.</summary>
    public Button CloseButton => _close;

    /// <summary>The text on the close button: the seconds left, or empty once it can close.</summary>
    public string CountdownText => _countdown.Value;

    public static HouseAdFullScreenView Create(World world, Transform canvas, HouseAdArt art, SimulatedAdService service)
    {
        var rt = UiParts.Stretched(world, "HouseAdFullScreen", canvas);
        var view = rt.GameObject.AddComponent<HouseAdFullScreenView>();
        view._service = service;
        // The screens behind the ad get no key and no press while it shows; Esc closes it once it may close.
        rt.GameObject.AddComponent<ModalLayer>().Back += () =>
        {
            if (service.CanClose) service.Close();
        };
        view._art = art;
        UiParts.Image(rt, null, new Color(0.05f, 0.04f, 0.1f, 0.82f), raycast: true);

        var card = UiParts.Stretched(world, "Card", rt.Transform, 60, 150, 60, 150);
        view._card = UiParts.Image(card, null, Color.White, sliced: true);
        var tag = UiParts.Pinned(world, "AdTag", card.Transform, new Vector2(0, 1), new Vector2(84, 46), new Vector2(36, -36));
        view._tag = tag;
        UiParts.Image(tag, art.Tag, new Color(1, 1, 1, 0.55f), sliced: true);
        view._tagLabel = UiParts.Text(UiParts.Stretched(world, "Label", tag.Transform), "AD", 30, new Color(0.2f, 0.2f, 0.25f, 0.9f), bold: true);

        var caption = UiParts.Pinned(world, "Caption", card.Transform, new Vector2(0.5f, 1), new Vector2(700, 70), new Vector2(0, -120));
        view._caption = UiParts.Text(caption, "", 44, new Color(1, 1, 1, 0.92f), bold: true);
        var picture = UiParts.Pinned(world, "Picture", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(620, 620), new Vector2(0, 230));
        view._picture = UiParts.Image(picture, null, Color.White);
        var name = UiParts.Pinned(world, "Name", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(880, 130), new Vector2(0, -170));
        view._name = UiParts.Headline(name, "", 104);
        var tagline = UiParts.Pinned(world, "Tagline", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(800, 150), new Vector2(0, -320));
        view._tagline = UiParts.Text(tagline, "", 50, Color.White);
        view._tagline.Wrap = true;
        view._tagline.ShadowColor = new Color(0, 0, 0, 0.25f);

        var pill = UiParts.Pinned(world, "PlayNow", card.Transform, new Vector2(0.5f, 0), new Vector2(560, 140), new Vector2(0, 150));
        view._pill = UiParts.Image(pill, art.Pill, Color.White, sliced: true);
        view._pillLabel = UiParts.Text(UiParts.Stretched(world, "Label", pill.Transform), "PLAY NOW", 58, new Color(0.15f, 0.12f, 0.25f), bold: true);
        view._pill.RaycastTarget = true;
        view._playNow = pill.GameObject.AddComponent<Button>();
        view._playNow.OnClick += () => service.PlayNow();
        var bar = UiParts.Pinned(world, "RewardBar", card.Transform, new Vector2(0.5f, 0), new Vector2(700, 18), new Vector2(0, 70));
        UiParts.Image(bar, art.Bar, new Color(1, 1, 1, 0.3f), sliced: true);
        view._progress = UiParts.Image(UiParts.Stretched(world, "Fill", bar.Transform), art.Bar, Color.White);
        view._progress.Type = ImageType.Filled;
        view._progress.FillMethod = FillMethod.Horizontal;

        var close = UiParts.Pinned(world, "CloseAd", card.Transform, new Vector2(1, 1), new Vector2(120, 120), new Vector2(-24, -24));
        UiParts.Image(close, art.Round, new Color(0, 0, 0, 0.45f), raycast: true);
        view._close = close.GameObject.AddComponent<Button>();
        view._close.DisabledTint = Color.White;
        view._close.OnClick += () => service.Close();
        view._countdown = UiParts.Text(UiParts.Stretched(world, "Countdown", close.Transform), "", 60, Color.White, bold: true);
        view._cross = UiParts.Image(UiParts.Stretched(world, "Cross", close.Transform, 28, 28, 28, 28), art.Cross, Color.White);
        rt.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Follows the service: shows the open full-screen ad with its countdown, or hides.</summary>
    public void Refresh()
    {
        var ad = _service.FullScreen;
        if (ad?.Creative is not { } creative)
        {
            _shown = null;
            GameObject.SetActive(false);
            return;
        }
        if (ad != _shown) Bind(ad, creative);
        GameObject.SetActive(true);
        var canClose = _service.CanClose;
        _close.Interactable = canClose;
        _playNow.Interactable = _service.CanPlayNow;
        _cross.GameObject.SetActive(canClose);
        if (ad.PaysReward)
        {
            var length = _service.Options.RewardedLength;
            _progress.FillAmount = length <= 0 ? 1f : (float)(ad.ShownFor / length);
        }
        // Texts change once a second; rebuilding them only then keeps the frames free of garbage.
        var seconds = canClose ? 0 : (int)MathF.Ceiling(_service.CloseCountdown);
        if (seconds == _secondsShown) return;
        _secondsShown = seconds;
        var count = seconds.ToString(CultureInfo.InvariantCulture);
        _countdown.Value = canClose ? "" : count;
        if (ad.PaysReward) _caption.Value = canClose ? "Reward earned!" : "Reward in " + count + " s";
    }

    private void Bind(AdHandle ad, HouseAd creative)
    {
        _shown = ad;
        _secondsShown = -1;
        _card.Sprite = _art.Card(creative);
        _picture.Sprite = _art.Picture(creative);
        _name.Value = creative.Game;
        _tagline.Value = creative.Tagline;
        _pill.Color = creative.Accent;
        _pillLabel.Color = UiParts.LabelOn(creative.Accent);
        _pillLabel.Value = ad.Format == AdFormat.AppOpen ? "PLAY" : "PLAY NOW";
        _caption.Value = ad.Format switch
        {
            AdFormat.AppOpen => "Welcome back!",
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => "",
            _ => "From the Zorpa collection",
        };
        _progress.Transform.Parent!.GameObject.SetActive(ad.PaysReward);
        _tagLabel.Value = ad.IsTestAd ? "TEST AD" : "AD";
        _tag.SizeDelta = new Vector2(ad.IsTestAd ? 190 : 84, 46);
    }
}
