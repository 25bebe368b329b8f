/*
 * Builds the puzzle's dialogs in two stages. Build runs once per scene: it makes the canvas, the
 * dim overlay and the controller, then stores one builder per dialog kind in the controller's
 * baseDialogs array. No dialog exists at that point. When one is asked for,
 * DialogController.GetDialog calls the builder with its own transform, sets the dialog's type and
 * deactivates it until it is shown. Each builder gets the card, title, message and pop animation
 * from DialogFrames.Frame, then adds its buttons and extras and wires them to the dialog's own
 * handlers.
 */
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The dialog templates of the puzzle's scenes: each makes a fresh dialog under the manager when asked.</summary>
public static class DialogTemplates
{
    /// <summary>Builds the dialog layer (overlay and manager) on its own canvas and fills in the templates.</summary>
    public static DialogController Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Kit.Canvas(world, "DialogCanvas", 40);
        // Created before the "Dialogs" layer so that the veil lies behind the cards and not over
        // them.
        var overlayRect = Kit.Stretched(canvas.Transform, "DialogOverlay");
        var overlay = overlayRect.GameObject.AddComponent<DialogOverlay>();
        overlay.image = Kit.Image(overlayRect, null, HexPalette.Dim, raycast: true);
        var layer = Kit.Stretched(canvas.Transform, "Dialogs");
        var controller = layer.GameObject.AddComponent<DialogController>();
        // DialogOverlay.Start returns early without a controller or image and would then never
        // subscribe to the open and close events, so both are set here, before it starts.
        overlay.controller = controller;
        // An alias of the controller's own array, indexed by the enum's value. A kind left null
        // here makes GetDialog log a warning and return null.
        var t = controller.baseDialogs;
        t[(int)DialogType.QuitGame] = Quit;
        t[(int)DialogType.Pause] = Pause;
        t[(int)DialogType.YesNo] = YesNo;
        t[(int)DialogType.Ok] = Ok;
        t[(int)DialogType.Shop] = Shop;
        t[(int)DialogType.Complete] = Complete;
        // Both gift kinds share one builder, and the lambda supplies the title that tells them
        // apart.
        t[(int)DialogType.DailyGift] = p => Gift(p, "Daily Gift");
        t[(int)DialogType.LevelGift] = p => Gift(p, "Level Gift");
        return controller;
    }

    /// <summary>
    /// Two buttons are 360 wide with a gap of 40, so slot 0 sits at x = (0 - 0.5) * 400 = -200 and
    /// slot 1 at 200.
    /// </summary>
    private static Dialog Quit(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<QuitGameDialog>(parent, "QuitGame", "Leave?", "Go back to the game collection?", 520);
        DialogFrames.Button(card, "No", "Stay", HexPalette.Blue, 0, 2, dialog.OnNoClick);
        DialogFrames.Button(card, "Yes", "Leave", HexPalette.Accent, 1, 2, dialog.OnYesClick);
        return dialog;
    }

    /// <summary>
    /// The title and message are defaults: ShowYesNoDialog replaces the message each time, but
    /// keeps "Question" when its title is null.
    /// </summary>
    private static Dialog YesNo(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<YesNoDialog>(parent, "YesNo", "Question", "", 520);
        DialogFrames.Button(card, "No", "No", HexPalette.Blue, 0, 2, dialog.OnNoClick);
        DialogFrames.Button(card, "Yes", "Yes", HexPalette.Good, 1, 2, dialog.OnYesClick);
        return dialog;
    }

    /// <summary>
    /// Filled in by ShowOkDialog in the same way. A single button is centred, at x = 0, and 460
    /// wide.
    /// </summary>
    private static Dialog Ok(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<OkDialog>(parent, "Ok", "Note", "", 520);
        DialogFrames.Button(card, "Ok", "OK", HexPalette.Good, 0, 1, dialog.OnOkClick);
        return dialog;
    }

    private static Dialog Pause(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<PauseDialog>(parent, "Pause", "Paused", "Take a breath. Your pieces stay where they are.", 760);
        // Its y of 390 lifts this button 320 above the other two, which share the default row at
        // 70; the card is 760 high to hold both rows.
        DialogFrames.Button(card, "Continue", "Continue", HexPalette.Good, 0, 1, dialog.OnContinueClick, 390);
        DialogFrames.Button(card, "Replay", "Replay", HexPalette.Accent, 0, 2, dialog.OnReplayClick);
        DialogFrames.Button(card, "Levels", "Levels", HexPalette.Blue, 1, 2, dialog.OnLevelsClick);
        return dialog;
    }

    private static Dialog Shop(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<ShopDialog>(parent, "Shop", "Out of hints", "Get more hints: watch a short video, or open the gift every fourth level.", 760);
        var video = Kit.Pinned(card.Transform, "VideoForHints", new Vector2(0.5f, 0), new Vector2(560, 130), new Vector2(0, 390));
        // The caption takes its number from the constant, so the text follows when the amount
        // changes.
        RewardedVideoButton.Build(video, "Watch video +" + RewardedVideoButton.DefaultAmount);
        DialogFrames.Button(card, "BuyHints", "Buy hints", HexPalette.Locked, 0, 2, () => dialog.OnBuyProduct(0));
        DialogFrames.Button(card, "Close", "Close", HexPalette.Blue, 1, 2, () =>
        {
            // Frame buttons come from the silent kit and Dialog.Close makes no sound, so the click
            // is played here.
            Sound.PlayButton(card.GameObject.World, SoundButton.Default);
            dialog.Close();
        });
        return dialog;
    }

    private static Dialog Complete(Transform parent)
    {
        var (dialog, card) = DialogFrames.Frame<CompleteDialog>(parent, "Complete", "Well done!", "", 760);
        var stars = Kit.Pinned(card.Transform, "Stars", new Vector2(0.5f, 1), new Vector2(420, 140), new Vector2(0, -300));
        var images = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x = -140, 0 and 140; the middle one is larger (140 against 110)
            // and 14 higher.
            var star = Kit.Pinned(stars.Transform, "Star" + i, new Vector2(0.5f), new Vector2(i == 1 ? 140 : 110), new Vector2((i - 1) * 140, i == 1 ? 14 : 0));
            images[i] = Kit.Image(star, Kit.Icon(IconKind.Star), Color.FromHex("#ffc928"));
        }
        // Lit by the hints used: three without one.
        dialog.stars = stars.GameObject.AddComponent<Zorpa.Common.Stats.StarRow>();
        // Rated passes the win's star count to this row, so the array must be set before it is
        // called.
        dialog.stars.Stars = images;
        dialog.stars.Unlit = HexPalette.Ink.WithAlpha(0.15f);
        dialog.perfect = Kit.Label(Kit.Pinned(card.Transform, "Perfect", new Vector2(0.5f, 1), new Vector2(600, 64), new Vector2(0, -448)),
            Zorpa.Common.Daily.DailyWinCard.PerfectLine, 50, HexPalette.Good);
        // Hidden until Rated turns it on for a perfect rating.
        dialog.perfect.GameObject.SetActive(false);
        DialogFrames.Button(card, "Replay", "Replay", HexPalette.Blue, 0, 2, dialog.OnReplayClick);
        DialogFrames.Button(card, "Next", "Next", HexPalette.Good, 1, 2, dialog.OnNextClick);
        return dialog;
    }

    /// <summary>
    /// The object's name is the title without its spaces, so "Daily Gift" becomes "DailyGift".
    /// </summary>
    private static Dialog Gift(Transform parent, string title)
    {
        var (dialog, card) = DialogFrames.Frame<GiftDialog>(parent, title.Replace(" ", "", StringComparison.Ordinal), title, "A little present for you. Open it!", 800);
        var box = Kit.Pinned(card.Transform, "Box", new Vector2(0.5f), new Vector2(220), new Vector2(0, -50));
        Kit.Image(box, Kit.Icon(IconKind.Gift), HexPalette.Accent);
        var boxAnim = box.GameObject.AddComponent<Animator>();
        // The box rests at scale 1 and the "open" trigger swells it to 1.25 over
        // GiftDialog.OpenSeconds. No exit transition is added, so nothing here sends it back to
        // Closed.
        boxAnim.AddState("Closed", new AnimationClip { Duration = 0.01f, Scale = new FloatTrack(1, 1) })
            .AddState("Open", new AnimationClip { Duration = GiftDialog.OpenSeconds, Scale = new FloatTrack(1, 1.25f, Ease.OutElastic) })
            .AddTransition(null, "open", "Open");
        boxAnim.DefaultState = "Closed";
        dialog.boxAnimator = boxAnim;
        dialog.before = box.GameObject;
        var after = Kit.Pinned(card.Transform, "After", new Vector2(0.5f), new Vector2(760, 300), new Vector2(0, -50));
        // The box and this result panel share the same centre, so the panel starts inactive to
        // keep them from overlapping.
        after.GameObject.SetActive(false);
        dialog.after = after.GameObject;
        var one = Kit.Stretched(after.Transform, "OneHint");
        Kit.Image(Kit.Pinned(one.Transform, "Bulb", new Vector2(0.5f), new Vector2(170), new Vector2(0, 40)), Kit.Icon(IconKind.HintBulb), Color.FromHex("#ffc928"));
        Kit.Label(Kit.Pinned(one.Transform, "Text", new Vector2(0.5f, 0), new Vector2(760, 70), new Vector2(0, 0)), "You got 1 hint", 50, HexPalette.Ink);
        dialog.oneHint = one.GameObject;
        // Laid over the same area as "OneHint". Both are left active inside the inactive panel and
        // handed to the dialog as separate objects, so that one can be shown without the other.
        var many = Kit.Stretched(after.Transform, "MultipleHints");
        Kit.Image(Kit.Pinned(many.Transform, "Bulb", new Vector2(0.5f), new Vector2(150), new Vector2(-80, 50)), Kit.Icon(IconKind.HintBulb), Color.FromHex("#ffc928"));
        dialog.multipleHintNumberText = Kit.Heading(Kit.Pinned(many.Transform, "Number", new Vector2(0.5f), new Vector2(200, 100), new Vector2(90, 50)), "", 72);
        dialog.multipleHintText = Kit.Label(Kit.Pinned(many.Transform, "Text", new Vector2(0.5f, 0), new Vector2(760, 70), new Vector2(0, 0)), "", 46, HexPalette.Ink);
        dialog.multipleHints = many.GameObject;
        var ok = DialogFrames.Button(card, "Ok", "Open", HexPalette.Good, 0, 1, dialog.OnOkDialog);
        // The button builder returns the Button and not its label, so the caption is looked up
        // among the children.
        dialog.okCaption = ok.GetComponentInChildren<Text>();
        return dialog;
    }
}
