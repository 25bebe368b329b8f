using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Raises the first footer tab when the shop first starts, after the tabs' rest positions were taken.</summary>
public sealed class ShopTabsStart : Component
{
    public UIHandler? Shop;

    protected override void Start()
    {
        if (Shop is { FooterButtons.Length: > 0 } shop) shop.FooterButton_Function(shop.FooterButtons[0]);
    }
}
