using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Raises the tab of the page on show when the shop first starts, after the tabs' rest positions were taken.</summary>
public sealed class ShopTabsStart : Component
{
    public UIHandler? Shop;

    protected override void Start()
    {
        if (Shop is not { FooterButtons.Length: > 0 } shop) return;
        var page = Array.FindIndex(shop.items_Panels, p => p.ActiveSelf);
        if (shop.RaisedTab < 0) shop.FooterButton_Function(shop.FooterButtons[Math.Clamp(page, 0, shop.FooterButtons.Length - 1)]);
    }
}
