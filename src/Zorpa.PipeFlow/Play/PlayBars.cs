/*
 * Builds the controls that frame the board and hands the parts that change during play to the
 * GameScript. Buttons call the game's public methods directly, while labels, the sound icon and
 * the hints are stored in its fields for it to update. PlayScene builds these bars on canvas order
 * 10, below the dialogs' order 20. Start and Play write to these fields without null checks, so
 * Build has to finish before the game starts.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The play screen's bars: pause, caption and moves, sound along the top; levels, replay and share below.</summary>
public static class PlayBars
{
    public static void Build(World world, GameScript game)
    {
        var canvas = Kit.Canvas(world, "PlayUi", 10).Transform;
        var top = Kit.Pinned(canvas, "TopBar", new Vector2(0.5f, 1), new Vector2(1080, 250), new Vector2(0, 0));
        // The shade is created after the bar, then takes the bar's sibling index so that it lies
        // behind the caption and buttons. It spans the full width, and its 250 height matches the
        // bar's.
        var shade = Kit.Stretched(canvas, "TopShade");
        shade.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        shade.OffsetMin = new Vector2(0, -250);
        shade.OffsetMax = Vector2.Zero;
        shade.Transform.SetSiblingIndex(top.Transform.GetSiblingIndex());
        Kit.Image(shade, Sprite.Gradient("pipe-topbar", 4, 64, new Color(0.1f, 0.3f, 0.1f, 0.45f), new Color(0.1f, 0.3f, 0.1f, 0)), Color.White);
        Kit.IconButton(Kit.Pinned(top.Transform, "Pause", new Vector2(0, 1), new Vector2(140, 140), new Vector2(110, -110)),
            IconKind.Pause, PipePalette.ButtonOrange, game.pauseGame);
        var sound = Kit.IconButton(Kit.Pinned(top.Transform, "Sound", new Vector2(1, 1), new Vector2(140, 140), new Vector2(-110, -110)),
            IconKind.Speaker, PipePalette.ButtonBlue, game.changeSoundState);
        // ReadSoundState and changeSoundState pass this icon to SoundSwitch, so the button needs a
        // child named "Icon" with an Image.
        game.buttonSound = sound.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var caption = Kit.Pinned(top.Transform, "Caption", new Vector2(0.5f, 1), new Vector2(640, 100), new Vector2(0, -80));
        game.currentLevelText = Kit.Heading(caption.Transform, "Text", "Level", 70);
        var moves = Kit.Pinned(top.Transform, "Moves", new Vector2(0.5f, 1), new Vector2(360, 76), new Vector2(0, -178));
        Kit.Image(moves, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.92f));
        // Stays empty until Play writes the count, "Free moves" or the relax text; ShowMoves turns
        // it red at three moves or fewer.
        game.lblRotateCount = Kit.Label(moves.Transform, "lblRotateCount", "", 44, PipePalette.Ink);

        var bottom = Kit.Pinned(canvas, "BottomBar", new Vector2(0.5f, 0), new Vector2(1080, 210), new Vector2(0, 0));
        Kit.Button(Kit.Pinned(bottom.Transform, "Levels", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(-350, 0)), "Levels", PipePalette.ButtonBlue, 50, game.toLevelScreen);
        Kit.Button(Kit.Pinned(bottom.Transform, "Replay", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(0, 0)), "Replay", PipePalette.ButtonOrange, 50, game.replay);
        Kit.Button(Kit.Pinned(bottom.Transform, "Share", new Vector2(0.5f, 0.5f), new Vector2(300, 130), new Vector2(350, 0)), "Share", PipePalette.ButtonGreen, 50, game.shareScreenShot);

        // Hidden until checkGameOverRotate shows it in place of the game over dialog; an undo that
        // gives a move back hides it again.
        var hint = Kit.Pinned(canvas, "OutOfMoves", new Vector2(0.5f, 0), new Vector2(760, 110), new Vector2(0, 250));
        Kit.Image(hint, Kit.CardSprite, PipePalette.ButtonRed);
        Kit.Label(hint.Transform, "Text", "Out of moves! Tap Replay", 46, Color.White);
        hint.GameObject.SetActive(false);
        game.outOfMoves = hint.GameObject;
        game.toast = ToastMessageMax.Build(canvas);

        // Start shows this only for the first two levels of section 1, and the first turn hides
        // it.
        var first = Kit.Pinned(canvas, "FirstHint", new Vector2(0.5f, 1), new Vector2(820, 190), new Vector2(0, -330));
        Kit.Image(first, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.95f));
        Kit.Label(first.Transform, "Text", "Tap a pipe to turn it. Lead the water to every sprout!", 46, PipePalette.Ink);
        first.GameObject.SetActive(false);
        game.firstHint = first.GameObject;
    }
}
