using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <content>The rank pop-up, the level-complete panel with its rewards, and the two reward panels.</content>
public sealed partial class LevelFlowScreens
{
    /// <summary>The coins the multiplier multiplies: the level's own coins, the "+150" the card shows.</summary>
    public const int MultiplierScore = Game.UIManager.LevelCoins;

    /// <summary>
    /// Drawn on the first use of Value and then shared, so both reward panels use one sprite.
    /// </summary>
    private static readonly Lazy<Sprite> GlowSprite = new(() => Sprite.Custom("flow-glow", 256, 256, c =>
    {
        // Twelve soft rays round a bright core, the classic prize shine.
        for (var i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart and are about 12.9 degrees wide, leaving gaps of about
            // 17.1. For i = 3 the ray runs from 90 to about 102.9 degrees.
            var a = i * MathF.PI / 6;
            var b = a + MathF.PI / 14;
            c.FillPolygon([new Vector2(128, 128), new Vector2(128 + 128 * MathF.Cos(a), 128 + 128 * MathF.Sin(a)), new Vector2(128 + 128 * MathF.Cos(b), 128 + 128 * MathF.Sin(b))],
                Paint.Radial(Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0)));
        }
        // Painted after the rays so that it lies over the point where they meet.
        c.FillCircle(128, 128, 70, Paint.Radial(Color.White, Color.White.WithAlpha(0)));
    }));

    private void BuildProgressionPopUp(ILevelFlowGame? game)
    {
        // The builder gets a function, not a number, so the level can be read after this build.
        // Without a game it gets null instead.
        var rank = RankScreenBuilder.Build(Canvas.GameObject.World, game == null ? null : () => game.LevelNumber);
        ProgressionPopUp = rank.GameObject;
        ProgressionPopUp.SetActive(false);
    }

    private void BuildComplete(ILevelFlowGame? game)
    {
        var (panel, card) = Panel<LevelCompletePanel>("LevelCompletePanel", new Vector2(900, 1420), new Vector2(0, -40));
        panel.Game = game;
        Complete = panel;
        var t = card.Transform;
        var ribbon = FlowUi.Pinned(t, "Ribbon", Top, new Vector2(840, 170), new Vector2(0, 85));
        FlowUi.Image(ribbon, FlowUi.Pill, FlowUi.Gold);
        FlowUi.Label(FlowUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 8), "LEVEL COMPLETE!", 76, Color.White);
        panel._levelTxt = FlowUi.Label(FlowUi.Pinned(t, "Level", Top, new Vector2(800, 90), new Vector2(0, -100)), " Level 1", 60, FlowUi.Ink);

        float[] sizes = [150, 190, 150];
        float[] xs = [-210, 0, 210];
        float[] ys = [-215, -190, -215];
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var star = FlowUi.Pinned(t, "Star" + i, Top, new Vector2(sizes[i]), new Vector2(xs[i], ys[i]));
            stars[i] = FlowUi.Image(star, FlowUi.Icon(IconKind.Star), FlowUi.Gold);
            panel.Pops.Add(star);
        }
        // The stars stay dim until the rating against the solver lights them.
        CompleteStars = card.GameObject.AddComponent<Zorpa.Common.Stats.StarRow>();
        CompleteStars.Stars = stars;
        CompleteStars.Unlit = FlowUi.Ink.WithAlpha(0.18f);
        CompletePerfect = FlowUi.Label(FlowUi.Pinned(t, "Perfect", Top, new Vector2(600, 64), new Vector2(0, -508)), Zorpa.Common.Daily.DailyWinCard.PerfectLine, 50, FlowUi.Green);
        CompletePerfect.GameObject.SetActive(false);
        var coins = FlowUi.Pinned(t, "Coins", Top, new Vector2(400, 100), new Vector2(0, -400));
        FlowUi.Image(coins, FlowUi.Pill, FlowUi.Gold.WithAlpha(0.22f));
        FlowUi.Image(FlowUi.Pinned(coins.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(84), new Vector2(12, 0)), FlowUi.Icon(IconKind.Coin), Color.White);
        FlowUi.Label(FlowUi.Stretched(coins.Transform, "Amount", 96, 0, 10, 0), "+" + Game.UIManager.LevelCoins, 60, FlowUi.Orange);
        panel.Pops.Add(coins);

        var root = panel.Transform;
        var mystery = MysteryScreenBuilder.Build(root);
        var meter = ChestMeterBuilder.Build(t, mystery.GameObject, new Vector2(0, -5));
        meter.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);

        var next = FlowUi.Pinned(t, "NextButtons", Top, new Vector2(860, 520), new Vector2(0, -860));
        var home = FlowUi.Pinned(next.Transform, "MainMenuButton", Top, new Vector2(150), new Vector2(-250, -5));
        FlowUi.RoundButton(home, IconKind.Home, FlowUi.Blue, panel.OnClickMainMenu);
        panel.Pops.Add(home);
        var go = FlowUi.Pinned(next.Transform, "ContinueButton", Top, new Vector2(480, 160), new Vector2(80, 0));
        FlowUi.RaisedButton(go, "CONTINUE", FlowUi.Green, 58, panel.OnClickContinue, IconKind.ArrowRight);
        panel.Pops.Add(go);
        var multiplier = BuildMultiplier(root);
        Multiplier = multiplier;
        MultiplierOffer = OfferButton(next.Transform, "MultiplierButton", -195, "MULTIPLY x" + MultiplierZones.Zones.Min(z => z.Factor) + "-x" + MultiplierZones.Zones.Max(z => z.Factor), FlowUi.Orange, IconKind.Play, 1,
            () => multiplier.SetActive(true));
        panel.Pops.Add(MultiplierOffer.GetComponent<RectTransform>()!);
        // The bonus says what it pays before the video: the home bonus, on top of what the multiplier lands on.
        BonusOffer = OfferButton(next.Transform, "BonusButton", -360, "BONUS +" + Game.UIManager.HomeBonusCoins, FlowUi.Purple, IconKind.Play, 3, null);
        panel.Pops.Add(BonusOffer.GetComponent<RectTransform>()!);

        // The gift tracks cover the panel after a new best level and hand the way on back to its buttons.
        var gifts = GiftScreenBuilder.Build(root, () => game?.LevelNumber ?? 0);
        gifts.NextButtons.Add(next.GameObject);
        _completeCard = card.GameObject;
        _completeShadow = card.Transform.Parent?.Find(card.GameObject.Name + "Shadow")?.GameObject;
        if (gifts.giftingPanel is { } giftScreen) CoverCompleteCard(giftScreen);
        Gifts = gifts;
        // The mystery gifts open over the gift tracks when the chest meter fills.
        mystery.Transform.SetSiblingIndex(root.Children.Count - 1);
        panel.GameObject.SetActive(false);
    }

    private GameObject? _completeCard;
    private GameObject? _completeShadow;

    // A screen over the level-complete card hides it whole, shadow and all, so no edge of it peeks out around its own card.
    private void CoverCompleteCard(GameObject screen)
    {
        if (_completeCard != null) CoverWhileActive.Over(screen, _completeCard);
        if (_completeShadow != null) CoverWhileActive.Over(screen, _completeShadow);
    }

    /// <summary>The reward multiplier over the panel: its claim button plays the multiplier's video (reward 1).</summary>
    private GameObject BuildMultiplier(Transform panelRoot)
    {
        var root = FlowUi.Overlay(panelRoot, "MultiplierScreen", FlowUi.Shade);
        PanelAnimations.AddShowHide(root.GameObject);
        var spinner = MultiplierBuilder.Build(root.Transform, new Vector2(0, 60), MultiplierScore, mode => Flow.LoadNextLevel(mode));
        // The link passes PlayStopFunction on to this spinner, so code that holds only the
        // IRewardMultiplier interface can stop it.
        root.GameObject.AddComponent<MultiplierLink>().Spiner = spinner;
        // The video pays through the offer; with no ad manager there is no video and so no pay.
        spinner.ShowRewardedVideo = _ => MultiplierOffer.ShowRewardedVideo();
        // Closing only hides the screen; it loads no level.
        var close = FlowUi.Pinned(root.Transform, "CloseMultiplier", new Vector2(0.5f, 0.5f), new Vector2(120), new Vector2(420, 540));
        FlowUi.RoundButton(close, IconKind.Close, FlowUi.Red, () => root.GameObject.SetActive(false));
        root.GameObject.SetActive(false);
        return root.GameObject;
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
        CoverCompleteCard(RewardedPanel);
        CoverCompleteCard(RewardedPanel1);
        CoverCompleteCard(Multiplier);
        // The reward card opens over the multiplier that paid it; nothing of the multiplier may stick out round it.
        CoverWhileActive.Over(RewardedPanel, Multiplier);
    }

    /// <summary>
    /// The button area is handed back empty, and each caller adds its own buttons to it.
    /// </summary>
    private GameObject RewardPanel(string name, string title, out Transform buttons)
    {
        var root = FlowUi.Overlay(Canvas, name, FlowUi.Shade);
        PanelAnimations.AddShowHide(root.GameObject);
        var card = FlowUi.CardAt(root.Transform, "Card", new Vector2(820, 1000), new Vector2(0, -20), Color.White);
        var t = card.Transform;
        var ribbon = FlowUi.Pinned(t, "Ribbon", Top, new Vector2(700, 160), new Vector2(0, 80));
        FlowUi.Image(ribbon, FlowUi.Pill, FlowUi.Purple);
        FlowUi.Label(FlowUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 8), title, 80, Color.White);
        // Added before the coin so that it is drawn behind it.
        Glow(t, new Vector2(380), new Vector2(0, -70));
        var coin = FlowUi.Pinned(t, "Coin", Top, new Vector2(280), new Vector2(0, -120));
        FlowUi.Image(coin, FlowUi.Icon(IconKind.Coin), Color.White);
        // Replays the pop each time the panel is shown, not just the first time.
        coin.GameObject.AddComponent<PopOnShow>();
        var counter = FlowUi.Label(FlowUi.Pinned(t, "CoinCounter", Top, new Vector2(700, 130), new Vector2(0, -430)), "0", 110, FlowUi.Orange);
        var area = FlowUi.Pinned(t, "Buttons", Top, new Vector2(700, 340), new Vector2(0, -600));
        var confetti = ConfettiBurst.Create(root.Transform);
        var handler = root.GameObject.AddComponent<rewardedHandler>();
        handler.CoinCounter = counter;
        handler.Confetti = confetti.GameObject;
        // Hidden only after the handler has its counter and confetti, so both are set before the
        // panel is first opened.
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
        // Moving the pivot from the top edge to the middle would lift the glow by half its height,
        // so that half is subtracted. With size 380 and y -70 the centre lands at -260, which is
        // also the centre of the 280-high coin pinned at -120.
        glow.AnchoredPosition = position - new Vector2(0, size.Y / 2);
        FlowUi.Image(glow, GlowSprite.Value, FlowUi.Gold.WithAlpha(0.5f));
        // One full turn takes 14.4 seconds.
        glow.GameObject.AddComponent<ScreenSpinner>().DegreesPerSecond = 25f;
    }

    /// <summary>A button carrying a video offer; a press runs <paramref name="open"/> when given, else asks for the video.</summary>
    private static RewardedVideoOffer OfferButton(Transform parent, string name, float y, string caption, Color colour, IconKind icon, int index, Action? open)
    {
        var rt = FlowUi.Pinned(parent, name, Top, new Vector2(640, 140), new Vector2(0, y));
        var offer = rt.GameObject.AddComponent<RewardedVideoOffer>();
        // Tells the offers apart by reward: 1 for the multiplier and 3 for the bonus.
        offer.Index = index;
        FlowUi.RaisedButton(rt, caption, colour, 56, () =>
        {
            FlowUi.Play(offer.World, "click", 0.5f);
            if (open != null) open();
            else offer.ShowRewardedVideo();
        }, icon);
        return offer;
    }
}
