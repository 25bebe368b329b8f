using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The bars of the play scene: the flow screens' in-game bar on top (menu, pause, title, rank, moves, clock or
/// progress, restart); undo, extra bottle and sound at the bottom. The board keeps clear of both.
/// </summary>
public static class MainGameUi
{
    /// <summary>Height of the top bar in reference units.</summary>
    public const float TopBarHeight = LevelFlowScreens.TopBarHeight;

    /// <summary>Height of the bottom bar in reference units.</summary>
    public const float BottomBarHeight = 230;

    /// <summary>Room kept under the bottom bar for the banner strip across the foot of the screen, in reference units.</summary>
    public const float BannerSpace = 170;

    /// <summary>
    /// Builds the canvas: the bottom bar, the flow screens (the in-game bar on top, pause, pop-up, level-complete and
    /// reward panels, see <see cref="LevelFlowScreens"/>) and the play panels, and wires them to <paramref name="manager"/>.
    /// </summary>
    public static Canvas Build(World world, LevelManager manager, Level level)
    {
        var canvas = Kit.Canvas(world, "GameCanvas");
        // The bars are laid out to the full reference width; fitting inside keeps them apart at 9:21.
        canvas.FitInside = true;
        var controls = canvas.GameObject.AddComponent<PlayControls>();
        manager.barsCanvas = canvas;
        manager.topBarHeight = TopBarHeight;
        // The level shows the banner across the foot of the screen when there is an ad manager and ads were not
        // removed; the buttons then sit on top of it.
        var banner = manager.Daily == null && AdsManager.Instance != null && !AdGate.AdsRemoved(world.Prefs) ? BannerSpace : 0f;
        manager.bottomBarHeight = BottomBarHeight + banner;
        BuildBottomBar(canvas.Transform, manager, controls, banner);
        var screens = LevelFlowScreens.Build(world, canvas.Transform);
        manager.LevelNumber = screens.LevelTitle;
        manager.ChallengeNumber = screens.ChallengeTitle;
        manager.MoveCounterTxt = screens.MovesText;
        manager.Timer = screens.Timer;
        manager.TimeTxt = screens.TimeText;
        screens.Progress.GameObject.AddComponent<SortProgress>()._slider = screens.Progress;
        manager.ProgressBar = screens.Progress.GameObject;
        manager.RewardedPanel = screens.RewardedPanel;
        manager.RewardedPanel1 = screens.RewardedPanel1;
        manager.CompleteStars = screens.CompleteStars;
        manager.CompletePerfect = screens.CompletePerfect;
        MainGamePanels.Build(canvas.Transform, manager, level);
        manager.HiddenTip = HiddenTip(canvas.Transform);
        AddToBackKey(screens.BackKey, manager);
        return canvas;
    }

    /// <summary>
    /// A daily's play screen: the day's title in the level box, no extra bottle (it is bought with a video), and the
    /// daily's win card in place of the level-complete panel.
    /// </summary>
    public static void DailyLook(Canvas canvas, LevelManager manager, Zorpa.Common.Daily.DailyPlayRequest daily)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(daily);
        if (manager.LevelNumber?.GetComponent<RectTransform>() is { } box)
        {
            box.SizeDelta = new Vector2(440, box.SizeDelta.Y);
            if (box.Transform.Find("Caption")?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.Value = "";
            if (box.Transform.Find("Number")?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } number)
            {
                number.Value = daily.Title;
                number.FontSize = 44;
            }
        }
        if (canvas.GameObject.GetComponentInChildren<GamePlayPanel>(includeInactive: true) is { } bar) bar.DailyTitle = daily.Title;
        manager.AddBottle?.SetActive(false);
        manager.DailyCard = Zorpa.Common.Daily.DailyWinCard.Build(Kit, canvas.Transform, daily.Title,
            () => GameManagerColorSort.LoadScene(FlowKeys.MenuScene, true, FlowKeys.MenuLoadingSpeed));
    }

    // Each play panel has a single button, and Esc on the panel means that button; the loading overlay of
    // the way out holds Esc while it is up.
    private static void AddToBackKey(FlowBackKey key, LevelManager manager)
    {
        if (manager.LoadingPnl != null) key.Blocking.Add(manager.LoadingPnl);
        foreach (var panel in new[] { manager.LevelFailPanal, manager.CompletePanel, manager.BadLevelPanel, manager.StuckPanel })
            if (panel?.GetComponentInChildren<Button>(includeInactive: true) is { } button) key.Layers.Add((panel, button.Click));
    }

    private static void BuildBottomBar(Transform canvas, LevelManager manager, PlayControls controls, float raise)
    {
        var bar = Band(canvas, "BottomBar", top: false, BottomBarHeight);
        bar.AnchoredPosition = new Vector2(0, raise);
        var size = new Vector2(230, 170);
        controls.UndoButton = IconButton(bar.Transform, "UndoButton", PlayIcons.Undo, "Undo", new Vector2(0.5f, 0), new Vector2(-390, 40), size, controls.Undo);
        var add = IconButton(bar.Transform, "AddBottleButton", PlayIcons.Plus, "Bottle", new Vector2(0.5f, 0), new Vector2(-130, 40), size, controls.AddBottle);
        var offer = add.GameObject.AddComponent<RewardedVideoOffer>();
        offer.Index = 2;
        controls.AddBottleOffer = offer;
        controls.BottlesLeft = BottleBadge(add.Transform);
        manager.AddBottle = add.GameObject;
        BuildHintButton(bar.Transform, size);
        var sound = IconButton(bar.Transform, "SoundButton", PlayIcons.Speaker, "Sound", new Vector2(0.5f, 0), new Vector2(390, 40), size, null);
        var toggle = sound.GameObject.AddComponent<SoundButton>();
        toggle._button = sound;
        toggle._soundEnableAndDisableSprites = [PlayIcons.Speaker, PlayIcons.SpeakerOff];
        toggle._icon = sound.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
    }

    // The hint costs coins while they reach, a video when they do not; the badge in the corner says which.
    private static void BuildHintButton(Transform bar, Vector2 size)
    {
        var hint = IconButton(bar, "HintButton", PlayIcons.Bulb, "Hint", new Vector2(0.5f, 0), new Vector2(130, 40), size, null);
        var component = hint.GameObject.AddComponent<HintButton>();
        component.Button = hint;
        hint.OnClick += component.OnPress;
        var offer = hint.GameObject.AddComponent<RewardedVideoOffer>();
        offer.Index = HintButton.RewardIndex;
        component.Offer = offer;
        var price = Kit.Pinned(hint.Transform, "PriceBadge", new Vector2(1, 1), new Vector2(120, 56), new Vector2(30, 18));
        Kit.Image(price, Kit.PillSprite, PlayPalette.PriceGold);
        Kit.Image(Kit.Pinned(price.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(6, 0)), PlayIcons.Coin, Color.White);
        Kit.Label(Kit.Stretched(price.Transform, "Amount", 48, 0, 8, 0), HintButton.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, UiPalette.Ink, WaterTheme.Bold);
        component.PriceBadge = price.GameObject;
        component.VideoBadge = VideoBadge(hint.Transform);
    }

    /// <summary>The red video mark in a button's corner: this costs a video.</summary>
    internal static GameObject VideoBadge(Transform button)
    {
        var badge = Kit.Pinned(button, "VideoBadge", new Vector2(1, 1), new Vector2(64, 64), new Vector2(18, 18));
        Kit.Image(badge, Kit.DiscFace, PlayPalette.VideoRed);
        Kit.Image(Kit.Stretched(badge.Transform, "Icon", 18, 14, 12, 14), PlayIcons.Play, Color.White);
        return badge.GameObject;
    }

    // The extra-bottle button wears the video mark and how many more bottles this level allows ("2 left"):
    // every one is paid by a video, so the count is of uses, never of free bottles.
    private static Text BottleBadge(Transform button)
    {
        VideoBadge(button);
        var count = Kit.Pinned(button, "BottlesLeft", new Vector2(0, 1), new Vector2(118, 56), new Vector2(-18, 16));
        Kit.Image(count, Kit.PillSprite, Color.White);
        return Kit.Label(Kit.Stretched(count.Transform, "Count", 6, 0, 6, 0), PlayControls.BottlesLeftCaption(PlayControls.MaxExtraBottles),
            32, UiPalette.Accent, WaterTheme.Bold);
    }

    // A white pill under the top bar with the one line about "?" layers; the level manager shows it when it applies.
    private static GameObject HiddenTip(Transform canvas)
    {
        var tip = Kit.Pinned(canvas, "HiddenTip", new Vector2(0.5f, 1), new Vector2(980, 90), new Vector2(0, -TopBarHeight - 20));
        Kit.Image(tip, Kit.PillSprite, Color.White.WithAlpha(0.9f));
        var label = Kit.Label(Kit.Stretched(tip.Transform, "Text", 30, 0, 30, 0), LevelManager.HiddenTipText, 36, UiPalette.Ink, WaterTheme.Bold);
        label.Wrap = true;
        tip.GameObject.SetActive(false);
        return tip.GameObject;
    }

    private static RectTransform Band(Transform canvas, string name, bool top, float height)
    {
        var rt = canvas.GameObject.World.CreateObject(name, canvas).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }


    /// <summary>A raised button with an icon, and a caption under it when one is given.</summary>
    internal static Button IconButton(Transform parent, string name, Sprite icon, string? caption, Vector2 anchor, Vector2 position,
        Vector2 size, Action? onClick)
    {
        var rect = Kit.Pinned(parent, name, anchor, size, position);
        Kit.Image(rect, Kit.ButtonFace, UiPalette.Accent, raycast: true);
        var button = Kit.Clicky(rect.GameObject.AddComponent<Button>());
        if (onClick != null) button.OnClick += onClick;
        var iconRect = caption == null
            ? Kit.Stretched(rect.Transform, "Icon", 30, 26, 30, 36)
            : Kit.Stretched(rect.Transform, "Icon", 40, 16, 40, 70);
        Kit.Image(iconRect, icon, Color.White).PreserveAspect = true;
        if (caption != null)
        {
            var label = Kit.Label(Kit.Stretched(rect.Transform, "Label", 0, size.Y - 64, 0, 14), caption, 38, Color.White, WaterTheme.Bold);
            label.ShadowColor = UiPalette.Accent.Shade(0.55f).WithAlpha(0.8f);
            label.ShadowOffset = new Vector2(0, 3);
        }
        return button;
    }
}
