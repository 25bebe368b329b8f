/*
 * Builds the gem exchange page, the rank page and the row that sells the removal of ads. The
 * methods lay out widgets and wire presses, while the rules stay elsewhere: a gem pack calls
 * BuyCoinsWithGems, which asks ShopRules.Exchange, and a finished purchase writes the ads flag
 * through the shop. The labels and rows handed to the UIHandler get their values when its Awake
 * reads the settings, so they must be in place before the screen is first activated.
 */
using System.Globalization;
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

public static partial class ShopScreenBuilder
{
    private static GameObject GemsPage(Transform pages, UIHandler shop)
    {
        var content = ScrollPage(pages, "GemsPage", new Vector2(300, 380), out var page);
        // Pinned to the page and not to the scrolled grid, so the balance stays put while the
        // packs move.
        var bank = Pinned(page.Transform, "Bank", Bottom, new Vector2(520, 90), new Vector2(0, 10));
        Image(bank, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.9f));
        // With a middle pivot the offset of 50 is the icon's centre: at 64 wide it spans 18 to 82,
        // clear of the text that starts at 90.
        Icon(bank.Transform, "Icon", ShopArt.Gem, new Vector2(0, 0.5f), 64, new Vector2(50, 0), Color.White).RectTransform.Pivot = Middle;
        shop.GemsBankTxt = Label(Stretched(bank.Transform, "Value", 90, 0, 20, 0), "0", 44, MenuPalette.Ink);
        // Packs are pressed by value, not by index, because Exchange rejects 0 and reads
        // Packs[value - 1]: index 0 becomes value 1, which is 10 gems for 1000 coins.
        for (var i = 0; i < ShopRules.Packs.Length; i++) Pack(content, shop, i + 1, ShopRules.Packs[i]);
        return page;
    }

    private static void Pack(Transform grid, UIHandler shop, int value, (int Gems, int Coins) pack)
    {
        var world = grid.GameObject.World;
        var rt = world.Ui.CreateRect("Pack" + value, grid);
        rt.SizeDelta = new Vector2(300, 380);
        var card = Card(rt.Transform, "Face", Middle, rt.SizeDelta, Vector2.Zero);
        // Ties the card to its cell, so the grid's cell size decides how large it is drawn.
        card.Stretch();
        Icon(card.Transform, "Coins", MenuArt.Coin, Top, 150, new Vector2(0, -40), Color.White);
        var coins = Pinned(card.Transform, "CoinAmount", Top, new Vector2(280, 70), new Vector2(0, -200));
        // The invariant culture fixes the separator, so 20000 reads 20,000 whatever the device's
        // language.
        Label(coins, pack.Coins.ToString("N0", CultureInfo.InvariantCulture), 54, MenuPalette.Coin, MenuPalette.GoldLip, 4);
        var price = Pinned(card.Transform, "Price", Bottom, new Vector2(240, 90), new Vector2(0, 24));
        Image(price, MenuArt.BlueButton, raycast: true);
        Clickable(price.GameObject, () => shop.BuyCoinsWithGems(value));
        var body = Stretched(price.Transform, "Body", 0, 0, 0, MenuArt.Lip / 2f);
        Icon(body.Transform, "Gem", ShopArt.Gem, new Vector2(0, 0.5f), 56, new Vector2(48, 0), Color.White).RectTransform.Pivot = Middle;
        Label(Stretched(body.Transform, "Amount", 70, 0, 10, 0), pack.Gems.ToString(CultureInfo.InvariantCulture), 46, Color.White, MenuPalette.BlueLip, 3);
    }

    private static GameObject RankPage(Transform pages, UIHandler shop)
    {
        var page = Stretched(pages, "RankPage");
        // Invisible, but it takes raycasts, so a drag that starts in a gap between two rows still
        // has something to hit.
        Image(page, null, Color.Clear, raycast: true);
        page.GameObject.AddComponent<RectClip>();
        var content = page.GameObject.World.Ui.CreateRect("Content", page.Transform);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // With anchors and pivot at the top edge, the list grows downwards from the first rank as
        // rows add height.
        content.Pivot = Top;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 24;
        list.Padding = new RectPadding(40, 40, 30, 60);
        list.FitToContent = true;
        var scroll = page.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = page;
        var ranks = RankLadder.Create();
        var rows = new GameObject[ranks.Length];
        for (var i = 0; i < ranks.Length; i++)
        {
            // Each row sits in a slot of its own, so the layout places the row and its shadow together.
            var slot = page.GameObject.World.Ui.CreateRect("RankSlot" + i, content.Transform);
            slot.SizeDelta = new Vector2(960, 190);
            rows[i] = PlayerProgressionRows.BuildRow(slot.Transform, ranks[i], new Vector2(940, 170), Vector2.Zero);
        }
        shop.PlayerState = rows;
        return page.GameObject;
    }

    // The removal of ads (or its owned state), the restore button and, when the ad service has one, the privacy form.
    private static void Actions(Transform screen, UIHandler shop)
    {
        // The row covers 365 to 495 above the bottom edge. A raised tab settles with its top at
        // 353 (-40 + 193 + 200) and the pages begin at 510, so moving any of the three means
        // checking the others.
        var row = Pinned(screen, "Actions", Bottom, new Vector2(1000, 130), new Vector2(0, FooterHeight + 165));
        var handler = row.GameObject.AddComponent<iaphandler>();

        var buy = Pinned(row.Transform, "RemoveAds", new Vector2(0, 0.5f), new Vector2(580, 130), Vector2.Zero);
        Image(buy, ShopArt.StoreFace, raycast: true);
        var buyBody = Stretched(buy.Transform, "Body", 0, 0, 0, MenuArt.Lip);
        Label(Stretched(buyBody.Transform, "Caption", 24, 8, 200, 8), "REMOVE ADS", 48, Color.White, Color.FromHex("#178A55"), 3);
        var price = Label(Stretched(buyBody.Transform, "Price", 360, 8, 20, 8), "", 44, Color.White, Color.FromHex("#178A55"), 3);
        Clickable(buy.GameObject);
        var purchase = buy.GameObject.AddComponent<PurchaseButton>();
        purchase.ProductId = ShopPrices.RemoveAdsProduct;
        purchase.PriceLabel = price;
        purchase.Succeeded += _ =>
        {
            // The flag has to be written first, because handler.Refresh reads it to choose between
            // the buy button and its owned state.
            shop.adsRemovedFunction();
            handler.Refresh();
            shop.Toast?.Show("Ads removed. Thank you!");
        };
        purchase.Failed += f =>
        {
            // Cancelling is the player's own choice, so it gets no message.
            if (f != PurchaseFailure.Cancelled) shop.Toast?.Show("The store could not start the purchase");
        };

        // Takes the same place and width as the buy button; the handler shows one of the two,
        // depending on the ads flag.
        var owned = Pinned(row.Transform, "AdsRemoved", new Vector2(0, 0.5f), new Vector2(580, 110), Vector2.Zero);
        Image(owned, MenuArt.Pill, MenuPalette.Done);
        Icon(owned.Transform, "Tick", MenuArt.Check, new Vector2(0, 0.5f), 64, new Vector2(60, 0), Color.White).RectTransform.Pivot = Middle;
        Label(Stretched(owned.Transform, "Caption", 100, 0, 20, 0), "ADS REMOVED", 46, Color.White, MenuPalette.PlayLip, 3);
        (handler.b1, handler.b2) = (buy.GameObject, owned.GameObject);

        var restore = Pinned(row.Transform, "Restore", new Vector2(1, 0.5f), new Vector2(380, 130), Vector2.Zero);
        Image(restore, MenuArt.WhiteButton, raycast: true);
        Label(Stretched(restore.Transform, "Caption", 0, 0, 0, MenuArt.Lip), "RESTORE", 46, MenuPalette.Ink);
        var restoring = restore.GameObject.AddComponent<RestoreButton>();
        // OnClick refreshes the cards through this reference and looks for the iaphandler among
        // the shop's children, so this row must stay under the shop's object.
        restoring.Shop = shop;
        Clickable(restore.GameObject, restoring.OnClick);
    }
}
