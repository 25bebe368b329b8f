using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <content>The rank pop-up, the level-complete panel and the two reward panels.</content>
public sealed partial class LevelFlowScreens
{
    private void BuildProgressionPopUp(ILevelFlowGame? game)
    {
        var root = FlowUi.Overlay(Canvas, "NameProgressionPopUp", FlowUi.Shade.WithAlpha(0.45f));
        PanelAnimations.AddShowHide(root.GameObject);
        var card = FlowUi.CardAt(root.Transform, "Card", new Vector2(760, 640), new Vector2(0, 120), Color.White);
        var t = card.Transform;
        var trophy = FlowUi.Pinned(t, "Trophy", Top, new Vector2(260), new Vector2(0, 110));
        FlowUi.Image(FlowUi.Stretched(trophy.Transform, "Glow", -40, -40, -40, -40), FlowUi.Disc, FlowUi.Gold.WithAlpha(0.35f));
        FlowUi.Image(trophy, FlowUi.Icon(IconKind.Trophy), FlowUi.Gold);
        FlowUi.Label(FlowUi.Pinned(t, "Title", Top, new Vector2(700, 110), new Vector2(0, -190)), "NEW BEST!", 84, FlowUi.Orange);
        var caption = game == null ? "Your best level yet" : "Level " + game.LevelNumber + " is your best yet";
        FlowUi.Label(FlowUi.Pinned(t, "Caption", Top, new Vector2(700, 80), new Vector2(0, -310)), caption, 46, FlowUi.Ink, bold: false);
        var bar = FlowUi.Pinned(t, "Bar", Top, new Vector2(600, 50), new Vector2(0, -430));
        FlowUi.Image(bar, FlowUi.Pill, FlowUi.Ink.WithAlpha(0.12f));
        var fill = FlowUi.Stretched(bar.Transform, "Fill", 6, 6, 6, 6);
        var fillImage = FlowUi.Image(fill, null, FlowUi.Green);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 1f;
        var confetti = ConfettiBurst.Create(root.Transform, 40);
        confetti.Sound = "unlock";
        ProgressionPopUp = root.GameObject;
        ProgressionPopUp.SetActive(false);
    }

    private void BuildComplete(ILevelFlowGame? game)
    {
        var (panel, card) = Panel<LevelCompletePanel>("LevelCompletePanel", new Vector2(900, 1240), new Vector2(0, -20));
        panel.Game = game;
        Complete = panel;
        var t = card.Transform;
        var ribbon = FlowUi.Pinned(t, "Ribbon", Top, new Vector2(840, 170), new Vector2(0, 85));
        FlowUi.Image(ribbon, FlowUi.Pill, FlowUi.Gold);
        FlowUi.Label(FlowUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 8), "LEVEL COMPLETE!", 76, Color.White);
        panel._levelTxt = FlowUi.Label(FlowUi.Pinned(t, "Level", Top, new Vector2(800, 90), new Vector2(0, -110)), " Level 1", 60, FlowUi.Ink);

        float[] sizes = [170, 220, 170];
        float[] xs = [-230, 0, 230];
        float[] ys = [-250, -215, -250];
        for (var i = 0; i < 3; i++)
        {
            var star = FlowUi.Pinned(t, "Star" + i, Top, new Vector2(sizes[i]), new Vector2(xs[i], ys[i]));
            FlowUi.Image(star, FlowUi.Icon(IconKind.Star), FlowUi.Gold);
            panel.Pops.Add(star);
        }
        var coins = FlowUi.Pinned(t, "Coins", Top, new Vector2(420, 110), new Vector2(0, -500));
        FlowUi.Image(coins, FlowUi.Pill, FlowUi.Gold.WithAlpha(0.22f));
        FlowUi.Image(FlowUi.Pinned(coins.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(90), new Vector2(14, 0)), FlowUi.Icon(IconKind.Coin), Color.White);
        FlowUi.Label(FlowUi.Stretched(coins.Transform, "Amount", 100, 0, 10, 0), "+" + Game.UIManager.LevelCoins, 64, FlowUi.Orange);
        panel.Pops.Add(coins);

        var next = FlowUi.Pinned(t, "ContinueButton", Top, new Vector2(640, 160), new Vector2(0, -650));
        FlowUi.RaisedButton(next, "CONTINUE", FlowUi.Green, 66, panel.OnClickContinue, IconKind.ArrowRight);
        panel.Pops.Add(next);
        MultiplierOffer = OfferButton(t, "MultiplierButton", -840, "x3 COINS", FlowUi.Orange, IconKind.Play, 1);
        panel.Pops.Add(MultiplierOffer.GetComponent<RectTransform>()!);
        BonusOffer = OfferButton(t, "BonusButton", -1010, "BONUS", FlowUi.Purple, IconKind.Gift, 3);
        panel.Pops.Add(BonusOffer.GetComponent<RectTransform>()!);
        FlowUi.RoundButton(FlowUi.Pinned(t, "MainMenuButton", new Vector2(0, 0), new Vector2(120), new Vector2(-30, -30)), IconKind.Home, FlowUi.Blue, panel.OnClickMainMenu);
        panel.GameObject.SetActive(false);
    }

    private void BuildRewardPanels()
    {
        RewardedPanel = RewardPanel("RewardedPanel", "REWARD!", out var panelButtons);
        FlowUi.RaisedButton(FlowUi.Pinned(panelButtons, "OkButton", Top, new Vector2(600, 150), new Vector2(0, 0)), "NEXT LEVEL", FlowUi.Green, 62,
            () => Flow.OKButton(), IconKind.ArrowRight);
        RewardedPanel1 = RewardPanel("RewardedPanel1", "BONUS!", out var bonusButtons);
        FlowUi.RaisedButton(FlowUi.Pinned(bonusButtons, "HomeBonusButton", Top, new Vector2(600, 150), new Vector2(0, 0)), "+" + Game.UIManager.HomeBonusCoins + " & HOME", FlowUi.Orange, 58,
            () => Flow.LoadNextLevel(3), IconKind.Coin);
        FlowUi.RaisedButton(FlowUi.Pinned(bonusButtons, "OkButton", Top, new Vector2(600, 150), new Vector2(0, -180)), "HOME", FlowUi.Blue, 62,
            () => Flow.OKButton1(), IconKind.Home);
    }

    private GameObject RewardPanel(string name, string title, out Transform buttons)
    {
        var root = FlowUi.Overlay(Canvas, name, FlowUi.Shade);
        PanelAnimations.AddShowHide(root.GameObject);
        var card = FlowUi.CardAt(root.Transform, "Card", new Vector2(820, 1000), new Vector2(0, -20), Color.White);
        var t = card.Transform;
        var ribbon = FlowUi.Pinned(t, "Ribbon", Top, new Vector2(700, 160), new Vector2(0, 80));
        FlowUi.Image(ribbon, FlowUi.Pill, FlowUi.Purple);
        FlowUi.Label(FlowUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 8), title, 80, Color.White);
        var coin = FlowUi.Pinned(t, "Coin", Top, new Vector2(280), new Vector2(0, -120));
        FlowUi.Image(FlowUi.Stretched(coin.Transform, "Glow", -50, -50, -50, -50), FlowUi.Disc, FlowUi.Gold.WithAlpha(0.3f));
        FlowUi.Image(coin, FlowUi.Icon(IconKind.Coin), Color.White);
        var counter = FlowUi.Label(FlowUi.Pinned(t, "CoinCounter", Top, new Vector2(700, 130), new Vector2(0, -430)), "0", 110, FlowUi.Orange);
        var area = FlowUi.Pinned(t, "Buttons", Top, new Vector2(700, 340), new Vector2(0, -600));
        var confetti = ConfettiBurst.Create(root.Transform);
        var handler = root.GameObject.AddComponent<rewardedHandler>();
        handler.CoinCounter = counter;
        handler.Confetti = confetti.GameObject;
        root.GameObject.SetActive(false);
        buttons = area.Transform;
        return root.GameObject;
    }

    private static RewardedVideoOffer OfferButton(Transform card, string name, float y, string caption, Color colour, IconKind icon, int index)
    {
        var rt = FlowUi.Pinned(card, name, Top, new Vector2(640, 140), new Vector2(0, y));
        var offer = rt.GameObject.AddComponent<RewardedVideoOffer>();
        offer.Index = index;
        FlowUi.RaisedButton(rt, caption, colour, 56, () =>
        {
            FlowUi.Play(offer.World, "click", 0.5f);
            offer.ShowRewardedVideo();
        }, icon);
        return offer;
    }
}
