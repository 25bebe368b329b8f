/*
 * Lays out the top bar, the bottom bar and the hints of the play scene on one canvas and connects
 * them to the GameScript. Buttons call the game's methods directly, while the labels, sound icon,
 * banner, toast and first hint are stored in its fields. Build has to run before the game's Start,
 * which writes to several of those fields.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The play screen's bars: pause, caption and moves, sound along the top; levels, replay and share below.</summary>
public static class PlayBars
{
    public static void Build(World world, GameScript game)
    {
        var canvas = PipeUi.Canvas(world, "PlayUi", 10).Transform;
        var top = PipeUi.Pin(canvas, "TopBar", new Vector2(0.5f, 1), new Vector2(1080, 250), new Vector2(0, 0));
        var shade = PipeUi.Fill(canvas, "TopShade");
        shade.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        shade.OffsetMin = new Vector2(0, -250);
        shade.OffsetMax = Vector2.Zero;
        // The shade is created after the bar, so it takes over the bar's sibling index to come
        // before it and lie behind the buttons.
        shade.Transform.SetSiblingIndex(top.Transform.GetSiblingIndex());
        PipeUi.Picture(shade, Sprite.Gradient("pipe-topbar", 4, 64, new Color(0.1f, 0.3f, 0.1f, 0.45f), new Color(0.1f, 0.3f, 0.1f, 0)), Color.White);
        PipeUi.IconButton(PipeUi.Pin(top.Transform, "Pause", new Vector2(0, 1), new Vector2(140, 140), new Vector2(110, -110)),
            IconKind.Pause, PipePalette.ButtonOrange, game.pauseGame);
        var sound = PipeUi.IconButton(PipeUi.Pin(top.Transform, "Sound", new Vector2(1, 1), new Vector2(140, 140), new Vector2(-110, -110)),
            IconKind.Speaker, PipePalette.ButtonBlue, game.changeSoundState);
        // The game keeps the Image of the Icon child, since the speaker picture sits there and not
        // on the button's own background. The lookup relies on IconButton making a child of that
        // name.
        game.buttonSound = sound.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var caption = PipeUi.Pin(top.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(640, 100), new Vector2(0, -80));
        game.currentLevelText = PipeUi.Headline(caption.Transform, "Text", "Level", 70);
        var moves = PipeUi.Pin(top.Transform, "Moves", new Vector2(0.5f, 1), new Vector2(360, 76), new Vector2(0, -178));
        PipeUi.Picture(moves, PipeUi.Card, PipePalette.Cream.WithAlpha(0.92f));
        // Stays empty until initLevel writes the move count or "Free moves"; after that ShowMoves
        // updates it on limited levels.
        game.lblRotateCount = PipeUi.Label(moves.Transform, "lblRotateCount", "", 44, PipePalette.Ink);

        var bottom = PipeUi.Pin(canvas, "BottomBar", new Vector2(0.5f, 0), new Vector2(1080, 210), new Vector2(0, 0));
        PipeUi.Button(PipeUi.Pin(bottom.Transform, "Levels", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(-350, 0)),
            "Levels", PipePalette.ButtonBlue, game.toLevelScreen, 50);
        PipeUi.Button(PipeUi.Pin(bottom.Transform, "Replay", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(0, 0)),
            "Replay", PipePalette.ButtonOrange, game.replay, 50);
        PipeUi.Button(PipeUi.Pin(bottom.Transform, "Share", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(350, 0)),
            "Share", PipePalette.ButtonGreen, game.shareScreenShot, 50);

        var hint = PipeUi.Pin(canvas, "OutOfMoves", new Vector2(0.5f, 0), new Vector2(760, 110), new Vector2(0, 250));
        PipeUi.Picture(hint, PipeUi.Card, PipePalette.ButtonRed);
        PipeUi.Label(hint.Transform, "Text", "Out of moves! Tap Replay", 46, Color.White);
        // Hidden until checkGameOverRotate shows it for a loss that does not open the game over
        // dialog; completeGame hides it again.
        hint.GameObject.SetActive(false);
        game.outOfMoves = hint.GameObject;
        game.toast = ToastMessageMax.Build(canvas);

        var first = PipeUi.Pin(canvas, "FirstHint", new Vector2(0.5f, 1), new Vector2(820, 190), new Vector2(0, -330));
        PipeUi.Picture(first, PipeUi.Card, PipePalette.Cream.WithAlpha(0.95f));
        PipeUi.Label(first.Transform, "Text", "Tap a pipe to turn it. Lead the water to every sprout!", 46, PipePalette.Ink);
        // GameScript.Start shows it only for level indexes 0 and 1 of section 1, and the first
        // accepted turn hides it.
        first.GameObject.SetActive(false);
        game.firstHint = first.GameObject;
    }
}
