/*
 * Builds the play screen's dialogs on a canvas above the bars and stores them in the GameScript,
 * which opens and closes them as play goes on. Each dialog's content goes on its "Card" child,
 * with Row, Picture and Tutorial placing the parts by offsets from the card's centre. While one of
 * these dialogs is active, GameScript refuses turns, undo and redo. The game writes the level
 * number, the notice text and the rating later, so those parts start blank or hidden.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Common.Daily;
using Zorpa.Common.Stats;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The play screen's dialogs: level complete, pause, game over, the three tutorials and the notice.</summary>
public static class PlayDialogs
{
    public static void Build(World world, GameScript game)
    {
        var canvas = Kit.Canvas(world, "PlayDialogs", 20).Transform;

        // The sprout sits between the stars of the rating and its "Perfect!" line, the buttons at the foot.
        game.dialogComplete = Kit.Dialog(canvas, "dialogComplete", new Vector2(860, 1000), "Garden saved!");
        var done = Card(game.dialogComplete);
        // completeGame fills this with section and number, such as "2 - 5", just before the dialog
        // opens.
        game.dialogCompleteLevel = Kit.Label(Kit.Pinned(done, "level", new Vector2(0.5f, 1), new Vector2(700, 110), new Vector2(0, -170)).Transform, "Text", "", 84, PipePalette.Ink);
        game.completeStars = StarRow.Build(Kit, Kit.Pinned(done, "Stars", new Vector2(0.5f, 0.5f), new Vector2(480, 130), new Vector2(0, 150)), new Color(0, 0, 0, 0.25f));
        Picture(done, "Sprout", BadgeArt.SproutFresh, new Vector2(440, 440), new Vector2(0, -40));
        game.completePerfect = Kit.Label(Kit.Pinned(done, "Perfect", new Vector2(0.5f, 0.5f), new Vector2(700, 70), new Vector2(0, -190)).Transform, "Text",
            DailyWinCard.PerfectLine, 60, PipePalette.ButtonGreen);
        // RateWin hides this line again before each rating and shows it only when the rating comes
        // back perfect, which may be after the dialog has opened.
        game.completePerfect.GameObject.SetActive(false);
        // A daily does not use the dialog above: StartDaily builds its own win card on this
        // canvas, and without the canvas CompleteDaily would have no card to open.
        game.dailyCanvas = canvas;
        Row(done, -290, ("Next", PipePalette.ButtonGreen, game.nextLevel, 560));
        // The two 270 wide buttons and their gap of 20 add up to 560, the width of Next above. At
        // 120 high and centred on -420, they end at -480, just inside the card's lower edge at
        // -500.
        Row(done, -420, ("Replay", PipePalette.ButtonOrange, game.replay, 270), ("Levels", PipePalette.ButtonBlue, game.toLevelScreen, 270));

        game.dialgoPause = Kit.Dialog(canvas, "dialgoPause", new Vector2(820, 860), "Paused");
        var pause = Card(game.dialgoPause);
        Row(pause, 150, ("Resume", PipePalette.ButtonGreen, game.resumeGame, 560));
        Row(pause, 10, ("Replay", PipePalette.ButtonOrange, game.replay, 560));
        Row(pause, -130, ("Levels", PipePalette.ButtonBlue, game.toLevelScreen, 560));
        Row(pause, -270, ("Home", PipePalette.ButtonRed, game.toHome, 560));

        // checkGameOverRotate opens this only when the count of games played divides by three and
        // ads are not removed; otherwise the hint on the bars appears.
        game.dialogGameOver = Kit.Dialog(canvas, "dialogGameOver", new Vector2(820, 760), "Out of moves");
        var over = Card(game.dialogGameOver);
        Picture(over, "Sprout", BadgeArt.SproutDry, new Vector2(600, 600), new Vector2(0, 90));
        Row(over, -150, ("Replay", PipePalette.ButtonOrange, game.replay, 560));
        Row(over, -280, ("Levels", PipePalette.ButtonBlue, game.toLevelScreen, 560));

        game.dialogTutorial = Kit.Dialog(canvas, "dialogTutorial", new Vector2(900, 980), "Something new!");
        var tutorial = Card(game.dialogTutorial);
        // The page names are the constants ShowTutorials passes to OpenTutorial, which looks them
        // up among the card's children, so both sides must use the same ones.
        Tutorial(tutorial, GameScript.Tutorial119, BadgeArt.Pump(2), BadgeArt.Purifier(2),
            "Pumps pollute the water with their colour. Lead it through a purifier of the same colour before it reaches a sprout.");
        Tutorial(tutorial, GameScript.Tutorial31, BadgeArt.Pump(3), BadgeArt.Purifier(5),
            "The water purifier cleans every colour. Ordinary purifiers still clean only their own.");
        Tutorial(tutorial, GameScript.Tutorial41, BadgeArt.Fan, BadgeArt.Fan,
            "Doors share their water: what flows into one door flows out of every other door. Polluted water too!");
        Row(tutorial, -380, ("Got it", PipePalette.ButtonGreen, game.closeTutorial, 480));

        game.dialogNewFunction = Kit.Dialog(canvas, "dialogNewFunction", new Vector2(820, 600), "Heads up");
        var notice = Card(game.dialogNewFunction);
        // ShowNotice sets the text before it opens the dialog, so one dialog serves both the
        // rotation and the time notice.
        game.textDialogNewFunction = Kit.Label(Kit.Pinned(notice, "textDialogNewFunction", new Vector2(0.5f, 0.5f), new Vector2(700, 220), new Vector2(0, 40)).Transform, "Text", "", 58, PipePalette.Ink);
        Row(notice, -190, ("OK", PipePalette.ButtonGreen, game.closeDialogFunctionAndCountTime, 400));
    }

    private static Transform Card(GameObject dialog) => dialog.Transform.Find("Card")!;

    private static void Picture(Transform card, string name, Sprite sprite, Vector2 size, Vector2 at) =>
        Kit.Image(Kit.Pinned(card, name, new Vector2(0.5f, 0.5f), size, at), sprite, Color.White).PreserveAspect = true;

    /// <summary>
    /// Centres a row of buttons on the card at height y. The total width includes the gaps, x
    /// starts at minus half of it, and each button is placed by its middle. For two buttons of 270
    /// the total is 560, x starts at -280, and the centres fall at -145 and 145. The caption also
    /// names the button's object.
    /// </summary>
    private static void Row(Transform card, float y, params (string Caption, Color Colour, Action Click, float Width)[] buttons)
    {
        const float gap = 20;
        var total = buttons.Sum(b => b.Width) + gap * (buttons.Length - 1);
        var x = -total / 2;
        foreach (var (caption, colour, click, width) in buttons)
        {
            Kit.Button(Kit.Pinned(card, caption, new Vector2(0.5f, 0.5f), new Vector2(width, 120), new Vector2(x + width / 2, y)), caption, colour, 54, click);
            x += width + gap;
        }
    }

    /// <summary>
    /// The pages share one spot on the card and start hidden. OpenTutorial shows the page whose
    /// name matches and hides the other children whose names start with "Level", so a new page
    /// needs that prefix, and a part meant to stay visible, like the "Got it" button, must not have
    /// it.
    /// </summary>
    private static void Tutorial(Transform card, string name, Sprite left, Sprite right, string text)
    {
        var page = Kit.Pinned(card, name, new Vector2(0.5f, 0.5f), new Vector2(820, 700), new Vector2(0, 40));
        Picture(page.Transform, "Left", left, new Vector2(620, 620), new Vector2(-170, 160));
        Picture(page.Transform, "Right", right, new Vector2(620, 620), new Vector2(170, 160));
        Kit.Label(Kit.Pinned(page.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(760, 320), new Vector2(0, -120)).Transform, "Text", text, 46, PipePalette.Ink, style: PipeTheme.Light);
        page.GameObject.SetActive(false);
    }
}
