/*
 * Keeps one hidden card ready and fills it from whichever creative the service has on screen for
 * the medium-rectangle format. HouseAdLayer creates it once and calls Bind at every refresh,
 * passing null when there is nothing to show. Shown remembers the last creative, so repeated calls
 * with the same one leave the sprites and texts alone.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>A medium-rectangle banner at the bottom-left of the screen: the game's card with its picture and name.</summary>
internal sealed class HouseAdRectangleView : Component
{
    /// <summary>Size in canvas reference units (300 x 250 at three units a point).</summary>
    public static readonly Vector2 Size = new(900, 750);

    private HouseAdArt _art = null!;
    private Image _card = null!;
    private Image _picture = null!;
    private Text _name = null!;
    private Text _tagline = null!;

    public HouseAd? Shown { get; private set; }

    public static HouseAdRectangleView Create(World world, Transform canvas, HouseAdArt art)
    {
        // Sits 20 units above the height of the bottom strip, at y 190, so both banners can be
        // visible without overlapping.
        var rt = UiParts.Pinned(world, "HouseAdRectangle", canvas, Vector2.Zero, Size, new Vector2(0, HouseAdStripView.Height + 20));
        var view = rt.GameObject.AddComponent<HouseAdRectangleView>();
        view._art = art;
        // Accepts raycasts, so taps on the card do not fall through to the game.
        view._card = UiParts.Image(rt, null, Color.White, sliced: true, raycast: true);
        var picture = UiParts.Pinned(world, "Picture", rt.Transform, new Vector2(0.5f, 1), new Vector2(400, 400), new Vector2(0, -50));
        view._picture = UiParts.Image(picture, null, Color.White);
        var name = UiParts.Pinned(world, "Name", rt.Transform, new Vector2(0.5f, 0), new Vector2(820, 100), new Vector2(0, 170));
        view._name = UiParts.Headline(name, "", 72);
        var tagline = UiParts.Pinned(world, "Tagline", rt.Transform, new Vector2(0.5f, 0), new Vector2(820, 110), new Vector2(0, 50));
        view._tagline = UiParts.Text(tagline, "", 38, Color.White);
        view._tagline.Wrap = true;
        var tag = UiParts.Pinned(world, "AdTag", rt.Transform, new Vector2(0, 1), new Vector2(72, 40), new Vector2(24, -24));
        UiParts.Image(tag, art.Tag, new Color(1, 1, 1, 0.55f), sliced: true);
        UiParts.Text(UiParts.Stretched(world, "Label", tag.Transform), "AD", 26, new Color(0.2f, 0.2f, 0.25f, 0.9f), bold: true);
        rt.GameObject.SetActive(false);
        return view;
    }

    public void Bind(HouseAd? ad)
    {
        if (ad != null && ad != Shown)
        {
            _card.Sprite = _art.Card(ad);
            _picture.Sprite = _art.Picture(ad);
            _name.Value = ad.Game;
            _tagline.Value = ad.Tagline;
        }
        // Storing null as well makes the next creative refill the card, even if it is the one
        // shown before.
        Shown = ad;
        GameObject.SetActive(ad != null);
    }
}
