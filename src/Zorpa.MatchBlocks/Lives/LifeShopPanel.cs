/*
 * Lays out the life shop's dialog from code and returns a LifeShop that is wired up but hidden.
 * The component sits on its own holder, a sibling of the veil, and its Panel field points at the
 * veil, so Open and Close switch the dialog without touching the component. The buttons call the
 * shop's WatchVideo, BuyRefill and Close, while its Refresh writes lives, timer, coins and heart
 * colours into the widgets stored here. Refresh skips a text field that is null, so a text not
 * stored here would never update.
 */
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Builds the life shop's panel on a canvas: hearts, the timer, the video offer and the coin refill.</summary>
public static class LifeShopPanel
{
    public static LifeShop Build(Transform canvas)
    {
        // The shop sits on an object that stays active, so a video that pays after the panel closed still counts.
        var shop = CandyUi.Fill(canvas, "LifeShopHolder").GameObject.AddComponent<LifeShop>();
        var veil = CandyUi.Veil(canvas, "LifeShop");
        shop.Panel = veil.GameObject;
        var card = CandyUi.Card(veil.Transform, "ShopCard", new Vector2(0.5f), new Vector2(900, 1020), Vector2.Zero);
        CandyUi.Title(CandyUi.Box(card.Transform, "ShopTitle", new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -90)).Transform,
            "Title", "More lives", 84);

        var hearts = new Image[LifeBank.MaxLives];
        for (var i = 0; i < hearts.Length; i++)
        {
            // Index 2 is the middle of five hearts, so x runs from -280 to 280 in steps of 140;
            // another MaxLives needs another middle index to stay centred.
            var heart = CandyUi.Box(card.Transform, "Heart" + i, new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2((i - 2) * 140, -250));
            hearts[i] = CandyUi.Paint(heart, CandySprites.HeartIcon, CandyPalette.Heart);
        }
        // Refresh colours these by index, so they must run left to right: with 3 lives, hearts 0
        // to 2 are lit and the rest turn to StarOff.
        shop.Hearts = hearts;
        shop.LivesText = CandyUi.Label(CandyUi.Box(card.Transform, "LivesCount", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -370)).Transform,
            "Text", "5 / 5", 54, CandyPalette.Ink);
        shop.TimerText = CandyUi.Label(CandyUi.Box(card.Transform, "ShopTimer", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -440)).Transform,
            "Text", "", 44, CandyPalette.InkSoft);

        var video = CandyUi.Box(card.Transform, "WatchVideo", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -580));
        CandyUi.Raised(video, "Watch a video: +1 life", CandyPalette.Video, 50, shop.WatchVideo);
        shop.VideoOffer = video.GameObject.AddComponent<RewardedVideoOffer>();
        // GrantReward ignores an offer whose Index is not RewardIndex, so this button's offer must
        // carry that number.
        shop.VideoOffer.Index = LifeShop.RewardIndex;
        video.GameObject.AddComponent<LifeShopLink>().Shop = shop;

        var refill = CandyUi.Box(card.Transform, "BuyRefill", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -750));
        // The caption uses the same constant that BuyRefill charges, so the price shown and the
        // price taken change together.
        CandyUi.Raised(refill, "Refill lives: " + LifeShop.RefillCost + " coins", CandyPalette.Coins, 50, shop.BuyRefill);

        var wallet = CandyUi.Box(card.Transform, "Wallet", new Vector2(0.5f, 0), new Vector2(400, 70), new Vector2(0, 140));
        CandyUi.Paint(CandyUi.Box(wallet.Transform, "CoinIcon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(100, 0)), CandySprites.CoinIcon, Color.White);
        shop.CoinsText = CandyUi.Label(CandyUi.Box(wallet.Transform, "Coins", new Vector2(0.5f), new Vector2(200, 70), new Vector2(40, 0)).Transform,
            "Text", "0", 48, CandyPalette.Ink);
        shop.Message = CandyUi.Label(CandyUi.Box(card.Transform, "ShopMessage", new Vector2(0.5f, 0), new Vector2(820, 60), new Vector2(0, 70)).Transform,
            "Text", "", 40, CandyPalette.Outline);

        var close = CandyUi.Box(card.Transform, "CloseShop", new Vector2(1, 1), new Vector2(110, 110), new Vector2(-30, -30));
        CandyUi.Raised(close, "", CandyPalette.Quiet, 40, shop.Close);
        CandyUi.Paint(CandyUi.Box(close.Transform, "X", new Vector2(0.5f), new Vector2(60, 60), new Vector2(0, 4)), CandySprites.CloseIcon, Color.White);
        // IsOpen reads this flag, so the shop starts closed and its Update skips Refresh until
        // Open.
        veil.GameObject.SetActive(false);
        return shop;
    }
}
