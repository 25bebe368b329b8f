/*
 * Puts together the life shop as a tree of UI objects and hands its changing parts to a LifeShop
 * component, which MapScene then gives to LevelMap. The shop component and the veil are separate
 * children of the canvas, so hiding the veil hides everything drawn while the component stays on
 * its own object. Buttons are wired straight to the shop's methods, and the texts made here hold
 * starting values only. The panel is returned closed.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Builds the life shop's panel on a canvas: hearts, the timer, the video offer and the coin refill.</summary>
public static class LifeShopPanel
{
    /// <summary>
    /// The canvas passed in becomes the parent of both the holder and the veil. The caller keeps
    /// the returned shop, as it is the way to open the panel later.
    /// </summary>
    public static LifeShop Build(Transform canvas)
    {
        // The shop sits on an object that stays active, so a video that pays after the panel closed still counts.
        var shop = Kit.Stretched(canvas, "LifeShopHolder").GameObject.AddComponent<LifeShop>();
        var veil = Kit.Veil(canvas, "LifeShop");
        // The veil, not the card, is the shop's Panel: the card is its child, so switching the
        // veil off takes the whole shop with it.
        shop.Panel = veil.GameObject;
        var card = Kit.Card(veil.Transform, "ShopCard", new Vector2(0.5f), new Vector2(900, 1020), Vector2.Zero);
        Kit.Heading(Kit.Centered(card.Transform, "ShopTitle", new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -90)).Transform,
            "Title", "More lives", 84);

        var hearts = new Image[LifeBank.MaxLives];
        for (var i = 0; i < hearts.Length; i++)
        {
            // Subtracting 2 centres a row of five: x runs -280, -140, 0, 140, 280. With another
            // MaxLives the row would no longer sit in the middle.
            var heart = Kit.Centered(card.Transform, "Heart" + i, new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2((i - 2) * 140, -250));
            hearts[i] = Kit.Image(heart, CandySprites.HeartIcon, CandyPalette.Heart);
        }
        shop.Hearts = hearts;
        shop.LivesText = Kit.Label(Kit.Centered(card.Transform, "LivesCount", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -370)).Transform, "Text", "5 / 5", 54, CandyPalette.Ink);
        shop.TimerText = Kit.Label(Kit.Centered(card.Transform, "ShopTimer", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -440)).Transform, "Text", "", 44, CandyPalette.InkSoft);

        var video = Kit.Centered(card.Transform, "WatchVideo", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -580));
        Kit.Button(video, "Watch a video: +1 life", CandyPalette.Video, 50, shop.WatchVideo);
        // The offer lives on the button, inside the panel that gets hidden, while the shop lives
        // outside it; the link gives this object its reference back to the shop.
        shop.VideoOffer = video.GameObject.AddComponent<RewardedVideoOffer>();
        shop.VideoOffer.Index = LifeShop.RewardIndex;
        video.GameObject.AddComponent<LifeShopLink>().Shop = shop;

        var refill = Kit.Centered(card.Transform, "BuyRefill", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -750));
        Kit.Button(refill, "Refill lives: " + LifeShop.RefillCost + " coins", CandyPalette.Coins, 50, shop.BuyRefill);

        var wallet = Kit.Centered(card.Transform, "Wallet", new Vector2(0.5f, 0), new Vector2(400, 70), new Vector2(0, 140));
        Kit.Image(Kit.Centered(wallet.Transform, "CoinIcon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(100, 0)), CandySprites.CoinIcon, Color.White);
        shop.CoinsText = Kit.Label(Kit.Centered(wallet.Transform, "Coins", new Vector2(0.5f), new Vector2(200, 70), new Vector2(40, 0)).Transform, "Text", "0", 48, CandyPalette.Ink);
        shop.Message = Kit.Label(Kit.Centered(card.Transform, "ShopMessage", new Vector2(0.5f, 0), new Vector2(820, 60), new Vector2(0, 70)).Transform, "Text", "", 40, CandyPalette.Outline);

        var close = Kit.Centered(card.Transform, "CloseShop", new Vector2(1, 1), new Vector2(110, 110), new Vector2(-30, -30));
        Kit.Button(close, "", CandyPalette.Quiet, 40, shop.Close);
        Kit.Image(Kit.Centered(close.Transform, "X", new Vector2(0.5f), new Vector2(60, 60), new Vector2(0, 4)), CandySprites.CloseIcon, Color.White);
        // Hidden only after every part is built and assigned, so the shop starts closed with its
        // references complete.
        veil.GameObject.SetActive(false);
        return shop;
    }
}
