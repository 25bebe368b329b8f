using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>
/// A banner drawn across the bottom (or the top) of the screen: the game's colours, its picture, name and
/// tagline, a play pill and a soft "AD" tag. It takes the taps that land on it, as a banner does.
/// </summary>
internal sealed class HouseAdStripView : Component
{
    /// <summary>Height of the strip in canvas reference units (a 320 x 50 banner across 1080 units).</summary>
    public const float Height = 170f;

    private HouseAdArt _art = null!;
    private Image _background = null!;
    private Image _picture = null!;
    private Text _name = null!;
    private Text _tagline = null!;
    private Image _pill = null!;
    private Text _pillLabel = null!;

    /// <summary>The house ad shown, if any.</summary>
    public HouseAd? Shown { get; private set; }

    public static HouseAdStripView Create(World world, Transform canvas, HouseAdArt art, bool top)
    {
        var rt = UiParts.Rect(world, top ? "HouseAdTopBanner" : "HouseAdBanner", canvas);
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rt.SizeDelta = new Vector2(0, Height);
        rt.AnchoredPosition = Vector2.Zero;
        var view = rt.GameObject.AddComponent<HouseAdStripView>();
        view._art = art;
        view._background = UiParts.Image(rt, null, Color.White, raycast: true);
        var picture = UiParts.Pinned(world, "Picture", rt.Transform, new Vector2(0, 0.5f), new Vector2(140, 140), new Vector2(18, 0));
        view._picture = UiParts.Image(picture, null, Color.White);
        var name = UiParts.Rect(world, "Name", rt.Transform);
        name.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 1));
        name.OffsetMin = new Vector2(180, -6);
        name.OffsetMax = new Vector2(-250, -14);
        view._name = UiParts.Headline(name, "", 52, TextAlign.Left);
        var tagline = UiParts.Rect(world, "Tagline", rt.Transform);
        tagline.SetAnchors(new Vector2(0, 0), new Vector2(1, 0.5f));
        tagline.OffsetMin = new Vector2(180, 14);
        tagline.OffsetMax = new Vector2(-250, -6);
        UiParts.Text(tagline, "", 30, new Color(1, 1, 1, 0.95f), TextAlign.Left);
        view._tagline = tagline.GameObject.GetComponent<Text>()!;
        var pill = UiParts.Pinned(world, "Play", rt.Transform, new Vector2(1, 0.5f), new Vector2(200, 96), new Vector2(-24, 0));
        view._pill = UiParts.Image(pill, art.Pill, Color.White, sliced: true);
        view._pillLabel = UiParts.Text(UiParts.Stretched(world, "Label", pill.Transform), "PLAY", 40, new Color(0.15f, 0.12f, 0.25f), bold: true);
        var tag = UiParts.Pinned(world, "AdTag", rt.Transform, new Vector2(1, 1), new Vector2(64, 36), new Vector2(-8, -8));
        UiParts.Image(tag, art.Tag, new Color(1, 1, 1, 0.55f), sliced: true);
        UiParts.Text(UiParts.Stretched(world, "Label", tag.Transform), "AD", 24, new Color(0.2f, 0.2f, 0.25f, 0.9f), bold: true);
        rt.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows <paramref name="ad"/>, or hides the strip when it is null.</summary>
    public void Bind(HouseAd? ad)
    {
        if (ad != null && ad != Shown)
        {
            _background.Sprite = _art.Strip(ad);
            _picture.Sprite = _art.Picture(ad);
            _name.Value = ad.Game;
            _tagline.Value = ad.Tagline;
            _pill.Color = ad.Accent;
            _pillLabel.Color = UiParts.LabelOn(ad.Accent);
        }
        Shown = ad;
        GameObject.SetActive(ad != null);
    }
}
