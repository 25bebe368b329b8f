/*
 * Loads the product catalog from the assets folder next to the test program and checks that each
 * store title contains, in exact case, the name on the matching card.
 */
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.WaterSort.Tests.Rewards.Shop;

/// <summary>The store's confirm dialog names the item the way the shop card does.</summary>
public sealed class StoreTitleTests
{
    [Theory]
    [InlineData(ShopKind.Bottle)]
    [InlineData(ShopKind.WallPaper)]
    public void Every_store_item_s_title_carries_the_name_on_its_card(ShopKind kind)
    {
        var products = ProductCatalog.Load(Path.Combine(AppContext.BaseDirectory, "assets"), new MemoryLog());
        var names = kind == ShopKind.Bottle ? SkinCatalog.BottleNames : SkinCatalog.WallpaperNames;
        for (var i = 1; i <= ShopPrices.LastStoreItem; i++)
        {
            var id = ShopPrices.ProductId(kind, i)!;
            // Single fails on a missing or doubled product id, so each item must map to exactly
            // one product.
            var product = products.Single(p => p.Id == id);
            Assert.Contains(names[i], product.Title, StringComparison.Ordinal);
        }
    }
}
