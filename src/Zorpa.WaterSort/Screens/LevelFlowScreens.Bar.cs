/*
 * Builds the in-game bar, the pause panel, the message pop-up and the loading overlay as objects
 * under Canvas. Each Build method creates the rects, connects buttons to methods of the component
 * it has just added, and stores what other code needs later in members such as Bar, Pause, PopUp,
 * Loading and Timer. The bar stays visible, while the pause panel, the pop-up and the overlay are
 * switched off at the end of their method and wait to be shown. Texts set here are starting values
 * which the components replace at run time. Panel makes the shade, component, animation and card
 * that the pause panel and the pop-up share.
 */
using Zorpa.Common.Settings;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <content>The in-game bar, the pause panel, the pop-up and the loading overlay.</content>
public sealed partial class LevelFlowScreens
{
    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at the top, so offsets from the three top
    /// anchors are negative to go inwards, and those from Bottom are positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Height of the in-game bar's top band, reference units; the board keeps clear of it.</summary>
    public const float TopBarHeight = 270;

    /// <summary>Height of the in-game bar's bottom band, reference units.</summary>
    public const float BottomBarHeight = 230;

    private static readonly Lazy<Sprite> LoadingBackdrop = new(() =>
        Sprite.Gradient("flow-loading", 8, 256, Color.FromHex("#6FB8FF"), Color.FromHex("#7B5CE6")));

    private static readonly Lazy<Sprite> SpinnerDots = new(() => Sprite.Custom("flow-spinner", 128, 128, c =>
    {
        // Eight dots fading round the circle read as motion once the sprite turns.
        for (var i = 0; i < 8; i++)
        {
            // The dots stand 45 degrees apart on a circle of radius 46 and grow from radius 9 at
            // alpha 0.2 to 13.2 at alpha 0.9. The largest reaches 59.2 from the centre, inside the
            // sprite's 64.
            var a = i * MathF.PI / 4;
            c.FillCircle(64 + 46 * MathF.Cos(a), 64 + 46 * MathF.Sin(a), 9 + i * 0.6f, Color.White.WithAlpha(0.2f + 0.1f * i));
        }
    }));

    /// <summary>
    /// Handlers are bound to the new GamePlayPanel, which reads its Game at the moment of a click,
    /// so a null game still gives a complete bar. Without bottomBar the undo and add-bottle buttons
    /// are not made and this method leaves AddBottle and AddBottleOffer untouched.
    /// </summary>
    private void BuildBar(ILevelFlowGame? game, bool bottomBar)
    {
        var rt = FlowUi.Stretched(Canvas, "GamePlayPanel");
        var bar = rt.GameObject.AddComponent<GamePlayPanel>();
        bar.Game = game;
        bar.progressionHandler = new RankTable();
        Bar = bar;
        var top = Band(rt.Transform, "TopBar", true, TopBarHeight).Transform;
        FlowUi.RoundButton(FlowUi.Pinned(top, "Back", TopLeft, new Vector2(130), new Vector2(36, -36)), IconKind.Home, FlowUi.Blue, bar.OnClickMenu);
        FlowUi.RoundButton(FlowUi.Pinned(top, "PauseButton", TopLeft, new Vector2(130), new Vector2(186, -36)), IconKind.Pause, FlowUi.Purple, bar.OnClickPause);
        FlowUi.RoundButton(FlowUi.Pinned(top, "RestartButton", TopRight, new Vector2(130), new Vector2(-36, -36)), IconKind.Restart, FlowUi.Green, bar.OnClickRestart);

        var level = FlowUi.Pinned(top, "LevelNumber", Top, new Vector2(330, 140), new Vector2(0, -30));
        FlowUi.Image(level, FlowUi.Card, FlowUi.Ink.WithAlpha(0.4f));
        FlowUi.Label(FlowUi.Pinned(level.Transform, "Caption", Top, new Vector2(330, 50), new Vector2(0, -10)), "LEVEL", 38, Color.White);
        // The " 1" stays until GamePlayPanel.Start writes the daily title or the level number,
        // which it does when the bar has a game.
        bar._lvlTxt = FlowUi.Label(FlowUi.Pinned(level.Transform, "Number", Bottom, new Vector2(330, 92), new Vector2(0, 8)), " 1", 78, Color.White);
        LevelTitle = level.GameObject;
        // Shares the top centre spot with the level number and starts hidden. Code that shows one
        // of the two has to hide the other, which is why both objects are kept in members.
        var challenge = FlowUi.Pinned(top, "ChallengeNumber", Top, new Vector2(400, 140), new Vector2(0, -30));
        FlowUi.Image(challenge, FlowUi.Card, FlowUi.Orange.WithAlpha(0.85f));
        FlowUi.Label(FlowUi.Stretched(challenge.Transform, "Caption", 10, 0, 10, 6), "CHALLENGE", 58, Color.White);
        challenge.GameObject.SetActive(false);
        ChallengeTitle = challenge.GameObject;

        var rank = FlowUi.Pinned(top, "RankChip", TopLeft, new Vector2(320, 76), new Vector2(36, -186));
        FlowUi.Image(rank, FlowUi.Pill, FlowUi.Ink.WithAlpha(0.45f));
        var picture = FlowUi.Pinned(rank.Transform, "RankPicture", new Vector2(0, 0.5f), new Vector2(64), new Vector2(8, 0));
        // The trophy and the name "Beginner" are fallbacks: GamePlayPanel.Start replaces them when
        // the stored rank is a valid index of the rank table.
        bar.UserImageIcon = FlowUi.Image(picture, FlowUi.Icon(IconKind.Trophy), FlowUi.Gold);
        bar.UserNameTxt = FlowUi.Label(FlowUi.Stretched(rank.Transform, "RankName", 80, 0, 16, 0), "Beginner", 34, Color.White);

        Pill(top, "Moves", Top, new Vector2(0, -186), "MOVES", out var movesText);
        MovesText = movesText;
        // The timer and the progress bar below take the same place on the right: the timer spans
        // 186 to 262 from the top, the bar 204 to 244, both centred on 224. The timer starts
        // hidden so that they don't overlap. Its lower edge also stays within TopBarHeight, 270.
        var timer = Pill(top, "Timer", TopRight, new Vector2(-36, -186), "TIME", out var timeText);
        timeText.Value = "00:00";
        TimeText = timeText;
        Timer = timer.GameObject;
        Timer.SetActive(false);
        var progress = FlowUi.Pinned(top, "ProgressBar", TopRight, new Vector2(320, 40), new Vector2(-36, -204));
        FlowUi.Image(progress, FlowUi.Pill, FlowUi.Ink.WithAlpha(0.45f));
        // The margin of 6 belongs to FillArea, so the Fill rect handed to the slider starts
        // without offsets of its own.
        var fill = FlowUi.Stretched(FlowUi.Stretched(progress.Transform, "FillArea", 6, 6, 6, 6).Transform, "Fill");
        FlowUi.Image(fill, FlowUi.Pill, FlowUi.Green);
        Progress = progress.GameObject.AddComponent<Slider>();
        // The slider is a display, so it must not react to drags. The white DisabledTint keeps the
        // switched-off state from recolouring it.
        Progress.Interactable = false;
        Progress.DisabledTint = Color.White;
        Progress.FillRect = fill;

        // Starts 300 from the bottom, 70 above the bottom band of 230. The label is empty and so
        // shows nothing until a hint is set.
        var hint = FlowUi.Pinned(rt.Transform, "Tutorial", Bottom, new Vector2(960, 110), new Vector2(0, 300));
        bar.txtTutorial = FlowUi.Label(hint, "", 46, Color.White);
        if (bottomBar) BuildBottomBar(rt.Transform, bar);
    }

    private void BuildBottomBar(Transform panel, GamePlayPanel bar)
    {
        var bottom = Band(panel, "BottomBar", false, BottomBarHeight).Transform;
        // With centres 140 to either side of the middle and a width of 230, the two buttons leave
        // a gap of 50. They reach up to 200, inside the band's 230.
        var size = new Vector2(230, 160);
        FlowUi.RaisedButton(FlowUi.Pinned(bottom, "UndoButton", Bottom, size, new Vector2(-140, 40)), "", FlowUi.Orange, 40, bar.OnClickUndo, IconKind.Undo);
        var add = FlowUi.Pinned(bottom, "AddBottleButton", Bottom, size, new Vector2(140, 40));
        AddBottleOffer = add.GameObject.AddComponent<RewardedVideoOffer>();
        AddBottleOffer.Index = 2;
        // The click handler captures this local instead of the member, so it stays tied to this
        // button's own offer if AddBottleOffer is assigned again.
        var offer = AddBottleOffer;
        FlowUi.RaisedButton(add, "", FlowUi.Purple, 40, () =>
        {
            FlowUi.Play(offer.World, "click", 0.5f);
            offer.ShowRewardedVideo();
            // The board is searched for at each click, so none has to exist while the bar is
            // built; if there is none, this call is skipped.
            offer.World.FindObjectOfType<IRewardedBoard>()?.useAddBottle();
        }, IconKind.Plus);
        // A child of the button, so it hides together with AddBottle; the positive offsets push it
        // out over the button's top right corner.
        var badge = FlowUi.Pinned(add.Transform, "VideoBadge", TopRight, new Vector2(64), new Vector2(14, 14));
        FlowUi.Image(badge, FlowUi.Disc, FlowUi.Red);
        // The uneven side insets, 16 and 12, leave a 36 x 36 icon that sits 2 units right of the
        // badge's centre.
        FlowUi.Image(FlowUi.Stretched(badge.Transform, "Icon", 16, 14, 12, 14), FlowUi.Icon(IconKind.Play), Color.White);
        AddBottle = add.GameObject;
    }

    /// <summary>A dark pill with a caption on the left and a value on the right.</summary>
    private static RectTransform Pill(Transform parent, string name, Vector2 anchor, Vector2 position, string caption, out Text value)
    {
        // On the 320 wide pill the caption's area runs from 28 to 170 and the value's from 150 to
        // 292. The overlap of 20 is covered by aligning them to opposite sides, but long texts
        // would meet there. The pill itself is returned so that a caller can hide it whole, as
        // BuildBar does with the timer.
        var rt = FlowUi.Pinned(parent, name, anchor, new Vector2(320, 76), position);
        FlowUi.Image(rt, FlowUi.Pill, FlowUi.Ink.WithAlpha(0.45f));
        FlowUi.Label(FlowUi.Stretched(rt.Transform, "Caption", 28, 0, 150, 0), caption, 30, Color.White.WithAlpha(0.85f), align: TextAlign.Left);
        value = FlowUi.Label(FlowUi.Stretched(rt.Transform, "Value", 150, 0, 28, 0), "0", 46, Color.White, align: TextAlign.Right);
        return rt;
    }

    /// <summary>A full-width band along the top or bottom edge.</summary>
    private static RectTransform Band(Transform parent, string name, bool top, float height)
    {
        var rt = parent.GameObject.World.Ui.CreateRect(name, parent);
        // Anchors from x = 0 to 1 tie the band to the parent's full width, so a SizeDelta.X of 0
        // means exactly that width. The pivot lies on the same edge as the anchors, which makes
        // the height extend into the screen and not past it.
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// Fills the pause card from the top down at fixed offsets, so adding or resizing a row means
    /// moving those below it. The quick play button ends 855 down the card of 1000, and the hint at
    /// the bottom begins at 870.
    /// </summary>
    private void BuildPause(ILevelFlowGame? game)
    {
        var (pause, card) = Panel<PausePanel>("PausePanel", new Vector2(760, 1000), Vector2.Zero);
        pause.Game = game;
        Pause = pause;
        var t = card.Transform;
        FlowUi.Label(FlowUi.Pinned(t, "Title", Top, new Vector2(700, 120), new Vector2(0, -60)), "PAUSED", 88, FlowUi.Ink);
        FlowUi.RaisedButton(FlowUi.Pinned(t, "ResumeButton", Top, new Vector2(560, 150), new Vector2(0, -230)), "RESUME", FlowUi.Green, 60, pause.OnClickCloseButton, IconKind.Play);
        pause._menuBtn = FlowUi.RaisedButton(FlowUi.Pinned(t, "PauseMenuButton", Top, new Vector2(560, 150), new Vector2(0, -410)), "MAIN MENU", FlowUi.Blue, 60, pause.OnClickMenuButton, IconKind.Home);
        pause._removeAdsBtn = FlowUi.RaisedButton(FlowUi.Pinned(t, "RemoveAdsButton", Top, new Vector2(560, 150), new Vector2(0, -590)), "REMOVE ADS", FlowUi.Orange, 56, pause.OnClickRemoveAds);
        pause._restorePurchaseBtn = FlowUi.RaisedButton(FlowUi.Pinned(t, "RestoreButton", Top, new Vector2(560, 150), new Vector2(0, -590)), "RESTORE", FlowUi.Purple, 56, pause.OnClickRestore);
        // The captions for the off state are starting values. PausePanel gets hold of the label
        // itself, since RaisedButton returns just the button; the lookup relies on the caption not
        // being empty or the icon being absent.
        var symbols = FlowUi.RaisedButton(FlowUi.Pinned(t, "SymbolsButton", Top, new Vector2(560, 130), new Vector2(0, -575)),
            PausePanel.SymbolsCaption(false), FlowUi.Purple, 50, pause.OnClickSymbols);
        // The card is built switched off: look through inactive children too.
        pause._symbolsLabel = symbols.GetComponentInChildren<Text>(includeInactive: true);
        var quick = FlowUi.RaisedButton(FlowUi.Pinned(t, "QuickPlayButton", Top, new Vector2(560, 130), new Vector2(0, -725)),
            PausePanel.QuickPlayCaption(false), FlowUi.Purple, 50, pause.OnClickQuickPlay);
        pause._quickPlayLabel = quick.GetComponentInChildren<Text>(includeInactive: true);
        pause._removeAdsBtn.GameObject.SetActive(false);
        pause._restorePurchaseBtn.GameObject.SetActive(pause.IsIPhone);
        FlowUi.RoundButton(FlowUi.Pinned(t, "CloseButton", TopRight, new Vector2(110), new Vector2(30, 30)), IconKind.Close, FlowUi.Red, pause.OnClickCloseButton);
        FlowUi.Label(FlowUi.Pinned(t, "Hint", Bottom, new Vector2(700, 80), new Vector2(0, 50)), "Esc also pauses", 36, FlowUi.Ink.WithAlpha(0.5f), bold: false);
        // Switched off after everything is connected: while active, the panel's shade covers the
        // whole screen and takes its taps.
        pause.GameObject.SetActive(false);
    }

    private void BuildPopUp()
    {
        var (popUp, card) = Panel<PopUpPanel>("PopUpPanel", new Vector2(860, 620), Vector2.Zero);
        PopUp = popUp;
        var t = card.Transform;
        // The offset of 60 upwards lets the 130 high ribbon stand out over the card's top edge,
        // with 70 of it on the card.
        var ribbon = FlowUi.Pinned(t, "Ribbon", Top, new Vector2(700, 130), new Vector2(0, 60));
        FlowUi.Image(ribbon, FlowUi.Pill, FlowUi.Gold);
        popUp._titleTxt = FlowUi.Label(FlowUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 8), "", 62, Color.White);
        // The insets keep the text clear of its neighbours: it begins 110 down, 40 below the
        // ribbon, and ends 230 above the bottom, 20 over the buttons, which reach up to 210.
        var message = FlowUi.Stretched(t, "Message", 60, 110, 60, 230);
        popUp._messageTxt = FlowUi.Label(message, "", 50, FlowUi.Ink, bold: false);
        popUp._messageTxt.Wrap = true;
        var row = FlowUi.Pinned(t, "Buttons", Bottom, new Vector2(780, 150), new Vector2(0, 60));
        // The group places the buttons, so they are created at position zero. Two of 340 with a
        // spacing of 40 take 720 of the row's 780.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40;
        layout.ChildAlignment = TextAlign.Center;
        Color[] colours = [FlowUi.Blue, FlowUi.Green];
        for (var i = 0; i < colours.Length; i++)
        {
            var rt = FlowUi.Pinned(row.Transform, "Button" + i, Centre, new Vector2(340, 150), Vector2.Zero);
            // The order in _buttons follows the colours: index 0 is blue, index 1 green. Caption
            // and handler are left empty for the pop-up to supply; as no icon is passed,
            // RaisedButton still creates the label that the caption goes into.
            popUp._buttons.Add(FlowUi.RaisedButton(rt, "", colours[i], 58, null));
        }
        popUp.GameObject.SetActive(false);
    }

    private void BuildLoading()
    {
        var rt = FlowUi.Stretched(Canvas, "Loading");
        // Takes raycasts so that nothing beneath the overlay can be tapped while a scene change is
        // pending.
        FlowUi.Image(rt, LoadingBackdrop.Value, Color.White, raycast: true);
        var ring = FlowUi.Pinned(rt.Transform, "Spinner", Centre, new Vector2(180), new Vector2(0, 80));
        FlowUi.Image(ring, SpinnerDots.Value, Color.White);
        ring.GameObject.AddComponent<ScreenSpinner>();
        FlowUi.Label(FlowUi.Pinned(rt.Transform, "Label", Centre, new Vector2(800, 120), new Vector2(0, -120)), "LOADING...", 70, Color.White);
        Loading = rt.GameObject;
        Loading.SetActive(false);
    }

    /// <summary>A hidden panel: a shade over the screen and a card in the middle, popping in and out.</summary>
    private (T Panel, RectTransform Card) Panel<T>(string name, Vector2 size, Vector2 position)
        where T : ShowHidable, new()
    {
        // Shade, component and animation share the root object and the card is its child, so
        // switching the root off hides them all. The root is still active on return: BuildPause
        // and BuildPopUp fill the card first and then deactivate it themselves, and a new caller
        // that wants a hidden panel has to do the same.
        var root = FlowUi.Overlay(Canvas, name, FlowUi.Shade);
        var panel = root.GameObject.AddComponent<T>();
        panel.anim = PanelAnimations.AddShowHide(root.GameObject);
        var card = FlowUi.CardAt(root.Transform, "Card", size, position, Color.White);
        return (panel, card);
    }
}
