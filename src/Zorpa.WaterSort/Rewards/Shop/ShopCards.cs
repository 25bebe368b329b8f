/*
 * Assembles one shop card as a stack of child rects and stores the parts that depend on ownership
 * in the card's ShopItem. Build creates every state's visuals together and chooses none of them,
 * so ShopItem.Refresh has to run before the card reflects the settings store. Taps take one of two
 * routes: a clear layer over the card calls the shop's handler for that kind, while an item with a
 * store product gets a further layer that starts a purchase and grants the item once it succeeds.
 */
using System.Globalization;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the shop's item cards: a white card with the skin's picture, its name, and at the bottom its coin
/// price, its store price, an owned tick or the "SELECTED" badge, with a gold ring around the selected one.
/// </summary>
public static class ShopCards
{
    public static readonly Vector2 CardSize = new(300, 420);

    /// <summary>Builds the card of item <paramref name="index"/> under a grid.</summary>
    public static ShopItem Build(Transform grid, UIHandler shop, ShopKind kind, int index)
    {
        var world = grid.GameObject.World;
        var rt = world.Ui.CreateRect(kind + " " + index, grid);
        rt.SizeDelta = CardSize;
        var item = rt.GameObject.AddComponent<ShopItem>();
        (item.Kind, item.Index) = (kind, index);

        // Children in the shop's order: picture 0, lock 1, selected mark 2.
        var face = Card(rt.Transform, "Picture", Middle, CardSize, Vector2.Zero);
        face.Stretch();
        Picture(face.Transform, kind, index);
        var name = Pinned(face.Transform, "Name", Bottom, new Vector2(280, 56), new Vector2(0, 96));
        Label(name, Name(kind, index), 34, MenuPalette.InkSoft);

        var lockRt = Stretched(rt.Transform, "Lock", 10, 10, 10, 10);
        Image(lockRt, ShopArt.LockVeil);
        Icon(lockRt.Transform, "Padlock", MenuArt.Lock, new Vector2(1, 1), 64, new Vector2(-46, -46), Color.White);
        item.Lock = lockRt.GameObject;

        // Negative margins let the ring overhang the card by 22 on each side, making it 344 x 464
        // around a 300 x 420 card. The badge's own offset of 22 cancels that overhang at the
        // bottom.
        var mark = Stretched(rt.Transform, "Selected", -22, -22, -22, -22);
        Image(mark, ShopArt.SelectedRing);
        var badge = Pinned(mark.Transform, "Badge", Bottom, new Vector2(240, 72), new Vector2(0, 22));
        Image(badge, MenuArt.Pill, ShopArt.Gold);
        Label(Stretched(badge.Transform, "Caption"), "SELECTED", 36, Color.White, MenuPalette.GoldLip, 3);
        item.Mark = mark.GameObject;

        var owned = Pinned(rt.Transform, "Owned", Bottom, new Vector2(220, 72), new Vector2(0, 22));
        Image(owned, MenuArt.Pill, MenuPalette.Done);
        Icon(owned.Transform, "Tick", MenuArt.Check, new Vector2(0, 0.5f), 44, new Vector2(40, 0), Color.White);
        Label(Stretched(owned.Transform, "Caption", 56, 0, 10, 0), "OWNED", 34, Color.White, MenuPalette.PlayLip, 3);
        item.OwnedTag = owned.GameObject;

        // The image is invisible but takes raycasts, which makes the whole card tappable. It comes
        // after the lock, mark and owned tag, and those images do not ask for raycasts.
        var select = Stretched(rt.Transform, "Select");
        Image(select, null, Color.Clear, raycast: true);
        Clickable(select.GameObject, () => Press(shop, kind, index));

        // Read before the product check, so the price table needs an entry for store-sold items
        // too.
        var price = ShopPrices.Of(kind)[index];
        // A product id wins over a coin price. Setting StoreButton is also what makes SoldInStore
        // true, so Refresh then ignores IsFree and keeps the item locked until it is marked owned.
        // With no product and a price of 0, both fields stay null and Refresh skips them.
        if (ShopPrices.ProductId(kind, index) is { } product)
        {
            item.StoreButton = StoreButton(rt.Transform, shop, kind, index, product);
        }
        else if (price > 0)
        {
            var tag = Pinned(rt.Transform, "Price", Bottom, new Vector2(230, 72), new Vector2(0, 22));
            Image(tag, MenuArt.Pill, MenuPalette.Ink.WithAlpha(0.85f));
            Icon(tag.Transform, "Coin", MenuArt.Coin, new Vector2(0, 0.5f), 54, new Vector2(40, 0), Color.White);
            Label(Stretched(tag.Transform, "Amount", 64, 0, 12, 0), price.ToString(CultureInfo.InvariantCulture), 38, MenuPalette.Coin);
            item.PriceTag = tag.GameObject;
        }
        return item;
    }

    /// <summary>
    /// Runs for owned and unowned items alike; the shop's handler gets only the index, so the kind
    /// is settled here by choosing the method. Any kind other than Bottle or Cap goes to the
    /// wallpaper handler.
    /// </summary>
    private static void Press(UIHandler shop, ShopKind kind, int index)
    {
        switch (kind)
        {
            case ShopKind.Bottle: shop.Bottle_BuySelect_Function(index); break;
            case ShopKind.Cap: shop.Caps_BuySelect_Function(index); break;
            default: shop.WallPaper_BuySelect_Function(index); break;
        }
    }

    // The money button covers the whole card until the item is owned, so a tap on it always means "buy".
    private static GameObject StoreButton(Transform card, UIHandler shop, ShopKind kind, int index, string product)
    {
        var cover = Stretched(card, "Store");
        Image(cover, null, Color.Clear, raycast: true);
        var pill = Pinned(cover.Transform, "Price", Bottom, new Vector2(230, 84), new Vector2(0, 16));
        Image(pill, ShopArt.StoreFace);
        // Starts empty because the label is handed to PurchaseButton as its PriceLabel. The bottom
        // margin of half the lip centres the text on the raised face instead of the whole pill.
        var label = Label(Stretched(pill.Transform, "Amount", 0, 0, 0, MenuArt.Lip / 2f), "", 40, Color.White, Color.FromHex("#178A55"), 3);
        Clickable(cover.GameObject);
        var buy = cover.GameObject.AddComponent<PurchaseButton>();
        buy.ProductId = product;
        buy.PriceLabel = label;
        // The grant hangs on the Succeeded event, not on the tap, so an unfinished purchase gives
        // nothing.
        buy.Succeeded += _ => shop.StoreGrant(kind, index);
        // Returns the cover rather than the pill, so when Refresh hides it the price goes too and
        // taps reach the Select layer beneath.
        return cover.GameObject;
    }

    private static void Picture(Transform face, ShopKind kind, int index)
    {
        var area = Pinned(face, "Art", Top, new Vector2(260, 270), new Vector2(0, -20));
        switch (kind)
        {
            case ShopKind.Bottle:
                Image(area, SkinPreview.Bottle(index, 0)).PreserveAspect = true;
                break;
            case ShopKind.Cap:
                var cap = Pinned(area.Transform, "Cap", Middle, new Vector2(200, 200), Vector2.Zero);
                Image(cap, SkinCatalog.At(SkinCatalog.BottlesCap, index)).PreserveAspect = true;
                break;
            default:
                // A tall 150 x 266 box, close to 9:16, that just fits the 270-high art area.
                var thumb = Pinned(area.Transform, "Wallpaper", Middle, new Vector2(150, 266), Vector2.Zero);
                Image(thumb, SkinCatalog.At(SkinCatalog.WallPaperThumbs, index)).PreserveAspect = true;
                break;
        }
    }

    private static string Name(ShopKind kind, int index)
    {
        var names = kind switch
        {
            ShopKind.Bottle => SkinCatalog.BottleNames,
            ShopKind.Cap => SkinCatalog.CapNames,
            _ => SkinCatalog.WallpaperNames,
        };
        // An item without a listed name shows its zero-based index: with 3 names, index 3 reads
        // "#3".
        return index < names.Count ? names[index] : "#" + index.ToString(CultureInfo.InvariantCulture);
    }
}
