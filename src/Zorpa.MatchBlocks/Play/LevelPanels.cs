/*
 * Builds three panels, each a veil over the screen with a card inside it, and wires their buttons
 * straight to methods of LevelScreen. The veils are stored in the screen, which shows one by
 * activating it: Won the first, Lost the second, and the back key the leave question. Texts that
 * depend on the attempt are stored too and filled in at that moment.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Builds the level's end panels (won, out of moves), the leave question and the could-not-load card.</summary>
public static class LevelPanels
{
    public static void Build(Transform canvas, LevelScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.WinPanel = Win(canvas, screen);
        screen.LosePanel = Lose(canvas, screen);
        screen.LeavePanel = Leave(canvas, screen);
    }

    /// <summary>
    /// Returns the veil and not the card, so one SetActive shows or hides the dimming, the card and
    /// its buttons together.
    /// </summary>
    private static GameObject Win(Transform canvas, LevelScreen screen)
    {
        var veil = CandyUi.Veil(canvas, "WinPanel");
        var card = CandyUi.Card(veil.Transform, "WinCard", new Vector2(0.5f), new Vector2(900, 900), Vector2.Zero);
        CandyUi.Title(CandyUi.Box(card.Transform, "WinTitle", new Vector2(0.5f, 1), new Vector2(860, 120), new Vector2(0, -100)).Transform, "Text", "Level complete!", 86);
        screen.WinStars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 the x offsets are -230, 0 and 230, and the middle star sits 30 units
            // higher than its neighbours.
            var slot = CandyUi.Box(card.Transform, "WinStarSlot" + i, new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2((i - 1) * 230, i == 1 ? -300 : -330));
            CandyUi.Paint(slot, CandySprites.StarIcon, CandyPalette.StarOff);
            // The lit star covers an unlit one in the same slot. Won switches the lit ones off and
            // brings back as many as were earned, so the grey star shows where one was missed.
            var star = CandyUi.Box(slot.Transform, "WinStar" + i, new Vector2(0.5f), new Vector2(200, 200), Vector2.Zero);
            screen.WinStars[i] = CandyUi.Paint(star, CandySprites.StarIcon, CandyPalette.Star);
        }
        screen.WinScore = CandyUi.Label(CandyUi.Box(card.Transform, "WinScore", new Vector2(0.5f, 1), new Vector2(800, 90), new Vector2(0, -500)).Transform, "Text", "0", 70, CandyPalette.Ink);
        // Stays empty when the attempt earned no bonus for moves left.
        screen.WinBonus = CandyUi.Label(CandyUi.Box(card.Transform, "WinBonus", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -570)).Transform, "Text", "", 40, CandyPalette.InkSoft);
        CandyUi.Raised(CandyUi.Box(card.Transform, "NextLevel", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 120)), "Next level", CandyPalette.Play, 52, screen.NextLevel);
        CandyUi.Raised(CandyUi.Box(card.Transform, "WinMap", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 120)), "Map", CandyPalette.Quiet, 52, screen.ToMap);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    private static GameObject Lose(Transform canvas, LevelScreen screen)
    {
        var veil = CandyUi.Veil(canvas, "LosePanel");
        var card = CandyUi.Card(veil.Transform, "LoseCard", new Vector2(0.5f), new Vector2(900, 820), Vector2.Zero);
        CandyUi.Title(CandyUi.Box(card.Transform, "LoseTitle", new Vector2(0.5f, 1), new Vector2(860, 120), new Vector2(0, -100)).Transform, "Text", "Out of moves", 86);
        CandyUi.Paint(CandyUi.Box(card.Transform, "BrokenHeart", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -270)), CandySprites.HeartIcon, CandyPalette.Heart);
        // Lost fills this in after it has taken the life, so the number is what remains.
        screen.LoseLives = CandyUi.Label(CandyUi.Box(card.Transform, "LoseLives", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -400)).Transform, "Text", "", 50, CandyPalette.Ink);
        screen.LoseTimer = CandyUi.Label(CandyUi.Box(card.Transform, "LoseTimer", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -470)).Transform, "Text", "", 42, CandyPalette.InkSoft);
        // The button is kept because ShowRetryCaption changes its caption. The click goes to Retry
        // in both cases, and Retry checks the lives itself to choose between the level and the
        // shop.
        screen.RetryButton = CandyUi.Raised(CandyUi.Box(card.Transform, "TryAgain", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 120)), "Try again", CandyPalette.Play, 52, screen.Retry);
        CandyUi.Raised(CandyUi.Box(card.Transform, "LoseMap", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 120)), "Map", CandyPalette.Quiet, 52, screen.ToMap);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    private static GameObject Leave(Transform canvas, LevelScreen screen)
    {
        var veil = CandyUi.Veil(canvas, "LeavePanel");
        var card = CandyUi.Card(veil.Transform, "LeaveCard", new Vector2(0.5f), new Vector2(860, 560), Vector2.Zero);
        CandyUi.Title(CandyUi.Box(card.Transform, "LeaveTitle", new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -90)).Transform, "Text", "Leave the level?", 74);
        // A fixed text will do, since the back key opens this panel only after a move was made and
        // before the level has ended, which is the same case in which LeaveLevel takes a life.
        CandyUi.Label(CandyUi.Box(card.Transform, "LeaveText", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -210)).Transform, "Text", "You will lose a life.", 48, CandyPalette.Ink);
        // Only hides the panel; the attempt goes on with its moves and score as they were.
        CandyUi.Raised(CandyUi.Box(card.Transform, "KeepPlaying", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 110)), "Keep playing", CandyPalette.Play, 48, screen.KeepPlaying);
        CandyUi.Raised(CandyUi.Box(card.Transform, "LeaveLevel", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 110)), "Leave", CandyPalette.Heart, 48, screen.LeaveLevel);
        // It must start inactive: LevelScreen.Update reads an active leave panel as a question
        // already asked, and the next back press then leaves the level.
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }
}
