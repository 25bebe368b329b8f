/*
 * Builds the play scene's overlay panels as full-screen veils, most of them with a centred card on
 * top, and stores their root objects on the level manager. Build creates the panels one after
 * another: Panel puts a titled card on a Veil, then Message, Action and SideBySide fill that card.
 * MainGameUi.Build must call it before wiring the back key, because that step reads the panel
 * fields set here. Button presses run either the manager's own methods or a shared jump to the
 * main menu.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The play scene's panels, all hidden at start: challenge won, challenge failed, loading and the message for a
/// level that cannot be played. The level-complete and reward panels are the flow screens'.
/// </summary>
public static class MainGamePanels
{
    /// <summary>The message shown when the chosen level has no bottles or was refused.</summary>
    public const string BadLevelMessage = "This level could not be loaded";

    /// <summary>Builds the panels under <paramref name="canvas"/> and hands them to <paramref name="manager"/>.</summary>
    public static void Build(Transform canvas, LevelManager manager, Level level)
    {
        // One delegate serves both the challenge-complete and the bad-level button; the scene
        // loads on the press, not while the panels are built.
        var menu = () => GameManagerColorSort.LoadScene("MainMenu", true, 1);

        var complete = Panel(canvas, "CompletePanel", "Challenge complete!", out var card);
        var coins = Kit.Pinned(card.Transform, "Coins", new Vector2(0.5f), new Vector2(300, 110), new Vector2(0, 30));
        Kit.Image(Kit.Pinned(coins.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(96, 96), Vector2.Zero), PlayIcons.Coin, Color.White);
        // The left inset of 116 clears the 96-unit coin and leaves a gap of 20.
        manager.ChallengeCompleteCoin = Kit.Label(Kit.Stretched(coins.Transform, "Amount", 116, 0, 0, 0), "0", 76, UiPalette.Ink, WaterTheme.Bold, align: TextAlign.Left);
        // The 600-unit row splits around its middle: the caption ends at 290, right-aligned, and
        // the count starts at 310, left-aligned, so the pair stays together as the number grows.
        var left = Kit.Pinned(card.Transform, "MovesLeft", new Vector2(0.5f), new Vector2(600, 60), new Vector2(0, -70));
        Kit.Label(Kit.Stretched(left.Transform, "Caption", 0, 0, 310, 0), "Moves left", 40, UiPalette.InkSoft, align: TextAlign.Right);
        manager.MoveCounterCompleteTxt = Kit.Label(Kit.Stretched(left.Transform, "Count", 310, 0, 0, 0), "0", 40, UiPalette.Ink, WaterTheme.Bold, align: TextAlign.Left);
        Action(card, "MenuButton", "Menu", UiPalette.Accent, menu);
        manager.CompletePanel = complete;

        var fail = Panel(canvas, "LevelFailPanal", "Challenge failed", out card);
        Message(card, "No moves or time left this round.");
        Action(card, "ContinueButton", "Continue", UiPalette.Accent, manager.ContineuFromfail);
        manager.LevelFailPanal = fail;

        // This uses the bare veil, without card or button, so the back key treats it as a blocker
        // instead of pressing something on it.
        var loading = Veil(canvas, "LoadingPnl");
        var caption = Kit.Pinned(loading.Transform, "Caption", new Vector2(0.5f), new Vector2(700, 120), Vector2.Zero);
        var text = Kit.Label(caption, "Loading...", 72, Color.White, WaterTheme.Bold);
        text.OutlineColor = UiPalette.TitleOutline;
        text.OutlineWidth = 5;
        manager.LoadingPnl = loading.GameObject;

        var stuck = Panel(canvas, "StuckPanel", "No way to win", out card);
        Message(card, "No move can sort these bottles any more. Take a pour back, or add a bottle.", 40);
        // The back key takes a single Button from this panel through a child search, so the order
        // in which these two are created can decide which one Esc presses.
        SideBySide(card, "StuckUndoButton", "Undo", UiPalette.Accent, manager.UndoFromStuck, -1);
        // Assigned before the video badge is added, since the badge is attached through this
        // field.
        manager.StuckBottleButton = SideBySide(card, "StuckBottleButton", "+ Bottle", UiPalette.Yes, manager.BottleFromStuck, 1);
        // The bottle is paid by a video, as on the bottom bar's button.
        MainGameUi.VideoBadge(manager.StuckBottleButton.Transform);
        manager.StuckPanel = stuck;

        var bad = Panel(canvas, "BadLevelPanel", "Sorry!", out card);
        Message(card, BadLevelMessage);
        Action(card, "BackButton", "Back", UiPalette.Accent, menu);
        manager.BadLevelPanel = bad;
    }

    private static RectTransform Veil(Transform canvas, string name)
    {
        var root = Kit.Stretched(canvas, name);
        // As a raycast target covering the canvas, the image catches taps beside the card that
        // would otherwise reach the bars beneath.
        Kit.Image(root, null, UiPalette.Veil, raycast: true);
        // Children are added while the root is already inactive, so searches inside a panel need
        // includeInactive.
        root.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the veil's object, not the card's, so switching it shows or hides both; the card
    /// comes back separately for its contents.
    /// </summary>
    private static GameObject Panel(Transform canvas, string name, string title, out RectTransform card)
    {
        var root = Veil(canvas, name);
        card = Kit.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(860, 640), Vector2.Zero);
        Kit.ShadowUnder(card, new Vector2(0, -12));
        Kit.Image(card, Kit.CardSprite, Color.White);
        card.GameObject.AddComponent<PopIn>();
        var head = Kit.Pinned(card.Transform, "Title", new Vector2(0.5f, 1), new Vector2(780, 110), new Vector2(0, -50));
        Kit.Label(head, title, 66, UiPalette.Ink, WaterTheme.Bold);
        return root.GameObject;
    }

    private static void Message(RectTransform card, string message, float y = 10)
    {
        var body = Kit.Pinned(card.Transform, "Message", new Vector2(0.5f), new Vector2(740, 150), new Vector2(0, y));
        Kit.Label(body, message, 46, UiPalette.InkSoft).Wrap = true;
    }

    // Two choices on one card: side -1 on the left, 1 on the right.
    private static GameObject SideBySide(RectTransform card, string name, string caption, Color color, Action onClick, int side)
    {
        // Centres at -200 and 200 with a width of 360 leave 40 units between the buttons and 50 to
        // each edge of the 860-unit card.
        var rect = Kit.Pinned(card.Transform, name, new Vector2(0.5f, 0), new Vector2(360, 140), new Vector2(side * 200, 50));
        Kit.Clicky(Kit.Button(rect, caption, color, 54, onClick));
        return rect.GameObject;
    }

    private static void Action(RectTransform card, string name, string caption, Color color, Action onClick)
    {
        var rect = Kit.Pinned(card.Transform, name, new Vector2(0.5f, 0), new Vector2(420, 140), new Vector2(0, 50));
        Kit.Clicky(Kit.Button(rect, caption, color, 58, onClick));
    }
}
