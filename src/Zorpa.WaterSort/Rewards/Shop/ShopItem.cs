using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// One item card of the shop. Its children follow the shop's order: the picture (0), the lock overlay (1) and
/// the "selected" glow (2); the price tag, the owned tick and, for items the store sells for money, the purchase
/// button sit above them. <see cref="Refresh"/> shows the state the store holds.
/// </summary>
public sealed class ShopItem : Component
{
    public ShopKind Kind;
    public int Index;

    /// <summary>Shown while the item is not owned.</summary>
    public GameObject? Lock;

    /// <summary>The glow and badge of the selected item.</summary>
    public GameObject? Mark;

    /// <summary>The coin price, shown while a priced item is not owned.</summary>
    public GameObject? PriceTag;

    /// <summary>The tick of an owned item that is not the selected one.</summary>
    public GameObject? OwnedTag;

    /// <summary>The money purchase button (a store product), shown until the item is owned.</summary>
    public GameObject? StoreButton;

    /// <summary>True when the store sells this item for money.</summary>
    public bool SoldInStore => StoreButton != null;

    /// <summary>Shows owned, selected, price or store button from the settings store.</summary>
    public void Refresh()
    {
        var family = ShopRules.Family(Kind);
        var owned = Wallet.Owns(Prefs, family, Index) || (!SoldInStore && ShopPrices.IsFree(Kind, Index));
        var selected = owned && Prefs.GetInt(family, 0) == Index;
        Lock?.SetActive(!owned);
        Mark?.SetActive(selected);
        OwnedTag?.SetActive(owned && !selected);
        StoreButton?.SetActive(!owned);
        PriceTag?.SetActive(!owned && !SoldInStore);
    }
}
