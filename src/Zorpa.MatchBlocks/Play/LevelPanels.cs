/*
 * Creates the level screen's four dialogs up front, each a card on a veil that is switched off
 * once built. Build stores the results on the LevelScreen, along with the texts, stars and retry
 * button that can change, and three of the dialogs wire their buttons straight to the screen's
 * methods. The video offer differs: its buttons call a MoreMovesOffer component, which holds its
 * own panel and a reference back to the screen. Showing a dialog later means activating its veil.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Builds the level's end panels (won, out of moves), the leave question and the could-not-load card.</summary>
public static class LevelPanels
{
    public static void Build(Transform canvas, LevelScreen screen)
    {
        // Checked first because the button callbacks bind to this instance; a null would otherwise
        // fail only after part of a panel had been created.
        ArgumentNullException.ThrowIfNull(screen);
        screen.WinPanel = Win(canvas, screen);
        screen.LosePanel = Lose(canvas, screen);
        screen.LeavePanel = Leave(canvas, screen);
        // Made last, so the offer's veil is drawn over the other three panels if two are ever open
        // together.
        screen.MoreMoves = MoreMoves(canvas, screen);
    }

    private static MoreMovesOffer MoreMoves(Transform canvas, LevelScreen screen)
    {
        // The offer sits on an object that stays active, so a video that pays as the panel closes still counts.
        var offer = Kit.Stretched(canvas, "MoreMovesHolder").GameObject.AddComponent<MoreMovesOffer>();
        offer.Screen = screen;
        // The veil is a sibling of the holder, not its parent, so switching the panel off leaves
        // the component active to receive the reward.
        var veil = Kit.Veil(canvas, "MoreMovesPanel");
        offer.Panel = veil.GameObject;
        var card = Kit.Card(veil.Transform, "MoreMovesCard", new Vector2(0.5f), new Vector2(900, 600), Vector2.Zero);
        Kit.Heading(Kit.Centered(card.Transform, "MoreMovesTitle", new Vector2(0.5f, 1), new Vector2(860, 120), new Vector2(0, -100)).Transform, "Text", "So close!", 86);
        // The five here and on the button is fixed text, so it has to be kept in step with the
        // number of moves the offer gives.
        Kit.Label(Kit.Centered(card.Transform, "MoreMovesText", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -230)).Transform, "Text", "Watch a video for 5 more moves.", 46, CandyPalette.Ink);
        offer.Message = Kit.Label(Kit.Centered(card.Transform, "MoreMovesMessage", new Vector2(0.5f, 1), new Vector2(820, 60), new Vector2(0, -310)).Transform, "Text", "", 38, CandyPalette.Outline);
        var video = Kit.Centered(card.Transform, "MoreMovesVideo", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 110));
        Kit.Button(video, "+5 moves", CandyPalette.Video, 52, offer.WatchVideo);
        offer.VideoOffer = video.GameObject.AddComponent<RewardedVideoOffer>();
        offer.VideoOffer.Index = MoreMovesOffer.RewardIndex;
        Kit.Button(Kit.Centered(card.Transform, "NoThanks", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 110)), "No thanks", CandyPalette.Quiet, 46, offer.Decline);
        veil.GameObject.SetActive(false);
        return offer;
    }

    private static GameObject Win(Transform canvas, LevelScreen screen)
    {
        var veil = Kit.Veil(canvas, "WinPanel");
        var card = Kit.Card(veil.Transform, "WinCard", new Vector2(0.5f), new Vector2(900, 900), Vector2.Zero);
        Kit.Heading(Kit.Centered(card.Transform, "WinTitle", new Vector2(0.5f, 1), new Vector2(860, 120), new Vector2(0, -100)).Transform, "Text", "Level complete!", 86);
        screen.WinStars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // Slots stand 230 apart with the middle one 30 higher: i = 0, 1, 2 gives (-230, -330),
            // (0, -300) and (230, -330) from the card's top centre.
            var slot = Kit.Centered(card.Transform, "WinStarSlot" + i, new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2((i - 1) * 230, i == 1 ? -300 : -330));
            Kit.Image(slot, CandySprites.StarIcon, CandyPalette.StarOff);
            // The bright star is a child of a dull one of the same size, so hiding or scaling it
            // leaves the empty slot in view. Only the bright stars are handed to the screen.
            var star = Kit.Centered(slot.Transform, "WinStar" + i, new Vector2(0.5f), new Vector2(200, 200), Vector2.Zero);
            screen.WinStars[i] = Kit.Image(star, CandySprites.StarIcon, CandyPalette.Star);
        }
        screen.WinScore = Kit.Label(Kit.Centered(card.Transform, "WinScore", new Vector2(0.5f, 1), new Vector2(800, 90), new Vector2(0, -500)).Transform, "Text", "0", 70, CandyPalette.Ink);
        screen.WinBonus = Kit.Label(Kit.Centered(card.Transform, "WinBonus", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -570)).Transform, "Text", "", 40, CandyPalette.InkSoft);
        // This button spans -10 to 410 from the card's centre and the 300-wide one -380 to -80,
        // leaving 70 units between them; the other cards use the same widths and x positions.
        Kit.Button(Kit.Centered(card.Transform, "NextLevel", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 120)), "Next level", CandyPalette.Play, 52, screen.NextLevel);
        Kit.Button(Kit.Centered(card.Transform, "WinMap", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 120)), "Map", CandyPalette.Quiet, 52, screen.ToMap);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    private static GameObject Lose(Transform canvas, LevelScreen screen)
    {
        var veil = Kit.Veil(canvas, "LosePanel");
        var card = Kit.Card(veil.Transform, "LoseCard", new Vector2(0.5f), new Vector2(900, 820), Vector2.Zero);
        Kit.Heading(Kit.Centered(card.Transform, "LoseTitle", new Vector2(0.5f, 1), new Vector2(860, 120), new Vector2(0, -100)).Transform, "Text", "Out of moves", 86);
        Kit.Image(Kit.Centered(card.Transform, "BrokenHeart", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -270)), CandySprites.HeartIcon, CandyPalette.Heart);
        // This line and the timer start empty because their content depends on the state when the
        // panel opens; the screen keeps both labels so they can be filled then.
        screen.LoseLives = Kit.Label(Kit.Centered(card.Transform, "LoseLives", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -400)).Transform, "Text", "", 50, CandyPalette.Ink);
        screen.LoseTimer = Kit.Label(Kit.Centered(card.Transform, "LoseTimer", new Vector2(0.5f, 1), new Vector2(800, 60), new Vector2(0, -470)).Transform, "Text", "", 42, CandyPalette.InkSoft);
        // The one button stored on the screen, which lets it be altered after the build.
        screen.RetryButton = Kit.Button(Kit.Centered(card.Transform, "TryAgain", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 120)), "Try again", CandyPalette.Play, 52, screen.Retry);
        Kit.Button(Kit.Centered(card.Transform, "LoseMap", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 120)), "Map", CandyPalette.Quiet, 52, screen.ToMap);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    /// <summary>
    /// Nothing on this panel changes, so no label or button is stored: the answers go to
    /// KeepPlaying and LeaveLevel, and only the veil is returned for switching on and off.
    /// </summary>
    private static GameObject Leave(Transform canvas, LevelScreen screen)
    {
        var veil = Kit.Veil(canvas, "LeavePanel");
        var card = Kit.Card(veil.Transform, "LeaveCard", new Vector2(0.5f), new Vector2(860, 560), Vector2.Zero);
        Kit.Heading(Kit.Centered(card.Transform, "LeaveTitle", new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -90)).Transform, "Text", "Leave the level?", 74);
        Kit.Label(Kit.Centered(card.Transform, "LeaveText", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -210)).Transform, "Text", "You will lose a life.", 48, CandyPalette.Ink);
        Kit.Button(Kit.Centered(card.Transform, "KeepPlaying", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(200, 110)), "Keep playing", CandyPalette.Play, 48, screen.KeepPlaying);
        Kit.Button(Kit.Centered(card.Transform, "LeaveLevel", new Vector2(0.5f, 0), new Vector2(300, 150), new Vector2(-230, 110)), "Leave", CandyPalette.Heart, 48, screen.LeaveLevel);
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }
}
