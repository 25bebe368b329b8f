using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <content>The rank pop-up, the level-complete panel and the two reward panels.</content>
public sealed partial class LevelFlowScreens
{
    private static readonly Lazy<Sprite> GlowSprite = new(() => Sprite.Custom("flow-glow", 256, 256, c =>
    {
        // Twelve soft rays round a bright core, the classic prize shine.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var b = a + MathF.PI / 14;
            c.FillPolygon([new Vector2(128, 128), new Vector2(128 + 128 * MathF.Cos(a), 128 + 128 * MathF.Sin(a)), new Vector2(128 + 128 * MathF.Cos(b), 128 + 128 * MathF.Sin(b))],
                Paint.Radial(Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0)));
        }
        c.FillCircle(128, 128, 70, Paint.Radial(Color.White, Color.White.WithAlpha(0)));
    }));

    private void BuildProgressionPopUp(ILevelFlowGame? game)
    {
        var root = FlowUi.Overlay(Canvas, "NameProgressionPopUp", FlowUi.Shade.WithAlpha(0.45f));
        PanelAnimations.AddShowHide(root.GameObject);
        var card = FlowUi.CardAt(root.Transform, "Card", new Vector2(760, 760), new Vector2(0, 120), Color.White);
        var t = card.Transform;
        Glow(t, new Vector2(300), new Vector2(0, -30));
        var trophy = FlowUi.Pinned(t, "Trophy", Top, new Vector2(220), new Vector2(0, -70));
        FlowUi.Image(trophy, FlowUi.Icon(IconKind.Trophy), FlowUi.Gold);
        trophy.GameObject.AddComponent<PopOnShow>();
        FlowUi.Label(FlowUi.Pinned(t, "Title", Top, new Vector2(700, 110), new Vector2(0, -320)), "NEW BEST!", 84, FlowUi.Orange);
        var caption = game == null ? "Your best level yet" : "Level " + game.LevelNumber + " is your best yet";
        FlowUi.Label(FlowUi.Pinned(t, "Caption", Top, new Vector2(700, 80), new Vector2(0, -440)), caption, 46, FlowUi.Ink, bold: false);
        var bar = FlowUi.Pinned(t, "Bar", Top, new Vector2(600, 56), new Vector2(0, -580));
        FlowUi.Image(bar, FlowUi.Pill, FlowUi.Ink.WithAlpha(0.12f));
        var track = FlowUi.Stretched(bar.Transform, "Track", 6, 6, 6, 6);
        var fill = FlowUi.Stretched(track.Transform, "Fill");
        FlowUi.Image(fill, FlowUi.Pill, FlowUi.Green);
        var grow = bar.GameObject.AddComponent<BarFill>();
        grow.Fill = fill;
        var confetti = ConfettiBurst.Create(root.Transform, 40);
        confetti.Sound = "unlock";
        ProgressionPopUp = root.GameObject;
        ProgressionPopUp.SetActive(false);
    }

    private void BuildComplete(ILevelFlowGame? game)
    {
        var (panel, card) = Panel<LevelCompletePanel>("LevelCompletePanel", new Vector2(900, 1200), new Vector2(0, -20));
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

        var home = FlowUi.Pinned(t, "MainMenuButton", Top, new Vector2(150), new Vector2(-250, -655));
        FlowUi.RoundButton(home, IconKind.Home, FlowUi.Blue, panel.OnClickMainMenu);
        panel.Pops.Add(home);
        var next = FlowUi.Pinned(t, "ContinueButton", Top, new Vector2(480, 160), new Vector2(80, -650));
        FlowUi.RaisedButton(next, "CONTINUE", FlowUi.Green, 58, panel.OnClickContinue, IconKind.ArrowRight);
        panel.Pops.Add(next);
        MultiplierOffer = OfferButton(t, "MultiplierButton", -850, "MULTIPLY", FlowUi.Orange, IconKind.Play, 1);
        panel.Pops.Add(MultiplierOffer.GetComponent<RectTransform>()!);
        BonusOffer = OfferButton(t, "BonusButton", -1015, "BONUS", FlowUi.Purple, IconKind.Gift, 3);
        panel.Pops.Add(BonusOffer.GetComponent<RectTransform>()!);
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
        Glow(t, new Vector2(380), new Vector2(0, -70));
        var coin = FlowUi.Pinned(t, "Coin", Top, new Vector2(280), new Vector2(0, -120));
        FlowUi.Image(coin, FlowUi.Icon(IconKind.Coin), Color.White);
        coin.GameObject.AddComponent<PopOnShow>();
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

    /// <summary>A soft gold disc behind a prize, turning slowly.</summary>
    private static void Glow(Transform card, Vector2 size, Vector2 position)
    {
        var glow = FlowUi.Pinned(card, "Glow", Top, size, position);
        // Turn about the middle, not the top edge the pin put the pivot on.
        glow.Pivot = Centre;
        glow.AnchoredPosition = position - new Vector2(0, size.Y / 2);
        FlowUi.Image(glow, GlowSprite.Value, FlowUi.Gold.WithAlpha(0.5f));
        glow.GameObject.AddComponent<ScreenSpinner>().DegreesPerSecond = 25f;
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
