/*
 * Drives the shop screen in a headless menu: taps, scrolls and keys go in, and the tests read back
 * the settings store, the purchase store and the visible objects. OpenShop seeds the balances and
 * opens the shop; helpers then bring a card or tab into reach, because taps land on screen
 * positions. Animations and scene changes advance as the host is stepped, so tests step before
 * checking their results. A second class starts from stored receipts instead of purchases.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Rewards.Shop;

public sealed class ShopScreenTests
{
    /// <summary>
    /// Hands the running host to the caller, who must dispose it. The balances are written before
    /// the menu starts, so the shop opens with them.
    /// </summary>
    private static (MenuHost Menu, UIHandler Shop) OpenShop(int coins, int gems = 0)
    {
        var menu = MenuHost.Start(p =>
        {
            p.SetInt("TotalCoins", coins);
            p.SetInt("TotalGems", gems);
        });
        menu.OpenMenu();
        menu.Tap("Shop");
        var shop = menu.Find<UIHandler>();
        // Find also returns inactive objects, so this check is what proves that the tap opened the
        // shop.
        Assert.True(shop.GameObject.ActiveSelf);
        return (menu, shop);
    }

    private static void TapCard(MenuHost menu, ShopItem item)
    {
        // An active store button covers the card and takes the tap, which opens a purchase dialog;
        // with none, or a hidden one, the tap goes to the Select child and the coin rules apply.
        var store = item.StoreButton is { ActiveSelf: true } cover ? cover : item.Transform.Find("Select")!.GameObject;
        ScrollTo(menu, item);
        menu.Tap(store);
        menu.Host.Step(0.3f);
    }

    // Drags the page until the card sits in the middle of the screen, as a player scrolls to it.
    private static void ScrollTo(MenuHost menu, ShopItem item)
    {
        var scroll = item.GameObject.GetComponentInParent<ScrollRect>()!;
        // At most 40 moves, one frame each, until the centre is within 60 of the 45 percent line.
        // Screen y grows downwards, so a card below the line needs a positive move to bring it up.
        for (var i = 0; i < 40; i++)
        {
            var y = item.GetComponent<RectTransform>()!.ScreenRect.Center.Y;
            var target = menu.World.Screen.Height * 0.45f;
            if (MathF.Abs(y - target) < 60) return;
            scroll.Move(new System.Numerics.Vector2(0, y > target ? 200 : -200));
            menu.Host.StepFrames();
        }
    }

    [Fact]
    public void Bottle_15_costs_1000_coins_once_then_a_press_only_selects_it_and_the_next_level_wears_it()
    {
        var (menu, shop) = OpenShop(1500);
        using var _ = menu;
        var bottle = shop.Bottles_SelectButtons[15];

        TapCard(menu, bottle);
        Assert.Equal(500, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, menu.Prefs.GetInt("SelectBottle15"));
        Assert.Equal(15, menu.Prefs.GetInt("SelectBottle"));
        Assert.True(bottle.Mark!.ActiveSelf);
        Assert.False(bottle.Lock!.ActiveSelf);
        Assert.Equal("500", shop.CoinTxt!.Value);

        // With the remaining 500 coins a second charge of 1000 could not go through and would stay
        // unnoticed; 5000 would drop to 4000. Choosing card 0 in between makes the last tap a real
        // change of selection.
        menu.Prefs.SetInt("TotalCoins", 5000);
        TapCard(menu, shop.Bottles_SelectButtons[0]);
        TapCard(menu, bottle);
        Assert.Equal(5000, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(15, menu.Prefs.GetInt("SelectBottle"));
        Assert.False(shop.Bottles_SelectButtons[0].Mark!.ActiveSelf);
        Assert.True(shop.Bottles_SelectButtons[0].OwnedTag!.ActiveSelf);
    }

    [Fact]
    public void An_unaffordable_item_changes_nothing_and_says_so()
    {
        var (menu, shop) = OpenShop(200);
        using var _ = menu;

        TapCard(menu, shop.Bottles_SelectButtons[16]);

        Assert.Equal(200, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(0, menu.Prefs.GetInt("SelectBottle16"));
        Assert.Equal("Not enough coins", shop.Toast!.Message);
        Assert.True(shop.Toast.Visible);
    }

    [Fact]
    public void A_skin_bought_in_the_store_is_owned_and_selected_without_costing_coins()
    {
        // 5000 coins would cover this wallpaper's coin price too, so an untouched balance proves
        // that the store purchase alone paid for it.
        var (menu, shop) = OpenShop(5000);
        using var _ = menu;
        TapTab(menu, shop, 2);
        var wallpaper = shop.WallPapers_SelectButtons[14];
        Assert.True(wallpaper.StoreButton!.ActiveSelf);

        TapCard(menu, wallpaper);
        Assert.Equal("Buy Aurora Wallpaper for $0.99?", menu.Store.DialogText);
        menu.Tap(menu.Store.BuyButton!.GameObject);
        menu.Host.Step(0.3f);

        Assert.Equal(5000, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, menu.Prefs.GetInt("SelectWallPaper14"));
        Assert.Equal(14, menu.Prefs.GetInt("SelectWallPaper"));
        Assert.True(menu.Store.Owns("zorpa.wallpaper14"));
        Assert.False(wallpaper.StoreButton.ActiveSelf);
        Assert.True(wallpaper.Mark!.ActiveSelf);
        Assert.Equal(2, shop.RaisedTab);
    }

    [Fact]
    public void Remove_ads_cancelled_once_then_bought_sets_the_flag_and_shows_the_owned_state()
    {
        var (menu, shop) = OpenShop(0);
        using var _ = menu;
        var buy = menu.World.Find("RemoveAds")!;

        menu.Tap(buy);
        Assert.Equal("Buy Remove Ads for $2.99?", menu.Store.DialogText);
        menu.Tap(menu.Store.CancelButton!.GameObject);
        Assert.Equal(0, menu.Prefs.GetInt("ADS"));
        Assert.True(buy.ActiveSelf);

        menu.Tap(buy);
        menu.Tap(menu.Store.BuyButton!.GameObject);

        Assert.Equal(1, menu.Prefs.GetInt("ADS"));
        Assert.False(buy.ActiveSelf);
        Assert.True(menu.World.Find("AdsRemoved")!.ActiveSelf);
        Assert.True(menu.Store.Owns("zorpa.removeads"));
        Assert.True(shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_in_the_purchase_dialog_cancels_it_and_leaves_the_shop_open()
    {
        var (menu, shop) = OpenShop(0);
        using var _ = menu;
        menu.Tap(menu.World.Find("RemoveAds")!);

        // One key press must reach only the dialog. If the shop handled it as well, Leaving would
        // be true and the shop would be on its way out.
        menu.Host.Key(Key.Escape);
        menu.Host.Step(0.3f);

        Assert.Null(menu.Store.Pending);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.False(shop.Leaving);
    }

    [Fact]
    public void Restore_brings_a_receipt_back_after_the_flag_was_lost()
    {
        var (menu, shop) = OpenShop(0);
        using var _ = menu;
        menu.Tap(menu.World.Find("RemoveAds")!);
        menu.Tap(menu.Store.BuyButton!.GameObject);
        // Only the flag is wiped; the receipt from the purchase stays in the store, and Restore
        // sets the flag again from it.
        menu.Prefs.SetInt("ADS", 0);

        menu.Tap("Restore");

        Assert.Equal(1, menu.Prefs.GetInt("ADS"));
        Assert.Equal("1 purchase restored", shop.Toast!.Message);
    }

    [Fact]
    public void Leaving_the_shop_goes_to_the_hub_and_never_through_the_consent_scene()
    {
        var (menu, shop) = OpenShop(700);
        using var _ = menu;
        menu.Prefs.SetInt("IsFirstTime", 0);

        menu.Tap(menu.World.Find("Header")!.Transform.Find("Back")!.GameObject);
        Assert.True(shop.Loading!.ActiveSelf);
        menu.Host.Step(UIHandler.ExitSeconds + 0.5f);

        Assert.True(shop.GameObject.IsDestroyed);
        Assert.Equal("MainMenu", menu.ActiveScene);
        Assert.Equal(700, menu.Prefs.GetInt("TotalCoins"));
        // The old shop is destroyed with its scene, so this looks up the new scene's handler,
        // which must start hidden.
        Assert.False(menu.Find<UIHandler>().GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gems_page_exchanges_pack_6_only_with_100_gems()
    {
        var (menu, shop) = OpenShop(0, gems: 99);
        using var _ = menu;
        TapTab(menu, shop, 3);
        var pack = menu.World.Find("Pack6")!.Transform.Find("Face/Price")!.GameObject;

        ScrollToObject(menu, pack);
        menu.Tap(pack);
        Assert.Equal(99, menu.Prefs.GetInt("TotalGems"));
        Assert.Equal(0, menu.Prefs.GetInt("TotalCoins"));

        // The new gem count goes straight into the settings, and the same button must pick it up
        // at the next tap: 100 gems become 20000 coins.
        menu.Prefs.SetInt("TotalGems", 100);
        menu.Tap(pack);
        Assert.Equal(0, menu.Prefs.GetInt("TotalGems"));
        Assert.Equal(20000, menu.Prefs.GetInt("TotalCoins"));
        Assert.Equal("0", shop.GemsBankTxt!.Value);
    }

    // The resting tabs peek up from the bottom edge; a player taps their visible top.
    private static void TapTab(MenuHost menu, UIHandler shop, int tab)
    {
        var rect = shop.FooterButtons[tab].GetComponent<RectTransform>()!.ScreenRect;
        // rect.Y is the tab's top edge. The point 20 below it must be on the screen, or the tap
        // would miss the tab.
        Assert.True(rect.Y + 20 < menu.World.Screen.Height);
        menu.Host.Tap(new System.Numerics.Vector2(rect.Center.X, rect.Y + 20));
        menu.Host.Step(0.6f);
    }

    private static void ScrollToObject(MenuHost menu, GameObject target)
    {
        var scroll = target.GetComponentInParent<ScrollRect>()!;
        // Scrolls one way only, bringing a target up from below until its centre is above the 70
        // percent line; a target already there is not moved.
        for (var i = 0; i < 40; i++)
        {
            var y = target.GetComponent<RectTransform>()!.ScreenRect.Center.Y;
            if (y < menu.World.Screen.Height * 0.7f) return;
            scroll.Move(new System.Numerics.Vector2(0, 200));
            menu.Host.StepFrames();
        }
    }
}

public sealed class StoreSwapTests
{
    /// <summary>
    /// Receipts are seeded before the menu starts, with no purchase made. The arrays hold item n at
    /// n - 1, so entry 2 is bottle 3, owned, and entry 3 is bottle 4, still for sale. The wallpaper
    /// receipt must also set its ownership flag.
    /// </summary>
    [Fact]
    public void Skins_owned_by_a_restored_receipt_show_their_select_button_instead_of_the_price()
    {
        using var menu = MenuHost.Start(p =>
        {
            p.SetString("PurchaseReceipt.zorpa.bottle3", "2026-12-20T10:00:00.0000000Z");
            p.SetString("PurchaseReceipt.zorpa.wallpaper9", "2026-12-20T10:00:00.0000000Z");
        });
        menu.OpenMenu();
        menu.Tap("Shop");
        var shop = menu.Find<UIHandler>();
        var bottles = shop.items_Panels[0].GetComponent<inappsHandler1>()!;

        Assert.Equal(ShopPrices.LastStoreItem, bottles.buttonsArrayIAP.Length);
        Assert.False(bottles.buttonsArrayIAP[2].ActiveSelf);
        Assert.True(bottles.buttonsArraySIMPLE[2].ActiveSelf);
        Assert.True(bottles.buttonsArrayIAP[3].ActiveSelf);
        Assert.Equal(1, menu.Prefs.GetInt("SelectWallPaper9"));
        Assert.Equal(ShopPrices.LastStoreItem, shop.items_Panels[2].GetComponent<InappsHandler>()!.buttonsArrayIAP.Length);
    }
}
