/*
 * Lays out the tower's whole screen tree in one pass and returns the UIManagerTower that runs it.
 * Build makes the canvas and that component first, then stores the labels and buttons in its
 * fields, and last the panels that PauseScreen, LeavePanel and GameOverPanel return. Presses go to
 * methods of the game or of the UI component, and the game's events then tell the UI component
 * what to show. No panel is hidden here; UIManagerTower.Initialize does that, so the fields must
 * be filled before it runs.
 */
using static Zorpa.Tower.TowerTheme;
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Builds the tower's canvas: level and challenge card, tap hint, score, pause and sound buttons, the
/// notification line, the pause screen and the game-over panel, wired to a <see cref="UIManagerTower"/>.
/// </summary>
internal static class TowerScreens
{
    /// <summary>
    /// Anchors are fractions of the parent, with x from left to right and y from bottom to top, so
    /// (0.5, 1) is the middle of the top edge. Offsets follow the same axes, which is why elements
    /// pinned to the top have negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static UIManagerTower Build(World world, GameManagerTower game)
    {
        var go = world.CreateObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = Kit.Theme.Reference;
        canvas.FitInside = true;
        var root = go.AddComponent<RectTransform>();
        root.Stretch();
        // Made before the buttons because the two sound buttons take their click handlers from
        // this instance.
        var ui = world.CreateObject("UIManagerTower").AddComponent<UIManagerTower>();
        var t = root.Transform;

        ui.levelText = Kit.Label(Kit.Pinned(t, "LevelText", Top, new Vector2(600, 100), new Vector2(0, -55)), "LEVEL 1", 64, Color.White);
        var card = Kit.Pinned(t, "ChallengeCard", Top, new Vector2(860, 170), new Vector2(0, -200));
        var cardImage = Kit.Image(card, Kit.CardSprite, TowerPalette.Chip);
        ui.challengeText = Kit.Label(Kit.Pinned(t, "ChallengeText", Top, new Vector2(820, 170), new Vector2(0, -200)), "", 48, Color.White);
        // ShowWith sits on the card and switches only the card's image. The card's object stays
        // active, so it can follow the label both when it hides and when it comes back.
        card.GameObject.AddComponent<ShowWith>().Bind(cardImage, ui.challengeText.GameObject);
        ui.infoText = Kit.Label(Kit.Pinned(t, "InfoText", Bottom, new Vector2(900, 120), new Vector2(0, 140)), "TAP TO START", 72, Color.White);
        ui.infoText.GameObject.AddComponent<PulseScale>().Rate = 0.8f;
        // Overlaps the challenge text's area. That works because Initialize shows the challenge
        // and hides the counter, and OnGameStarted swaps them; keep the two exclusive or they
        // print over each other.
        ui.counterText = Kit.Label(Kit.Pinned(t, "CounterText", Top, new Vector2(600, 220), new Vector2(0, -170)), "0", 180, Color.White);
        ui.notificationText = Kit.Label(Kit.Pinned(t, "NotificationText", Top, new Vector2(900, 90), new Vector2(0, -400)), "", 52, TowerPalette.Marker);
        var noticeCard = Kit.Pinned(t, "DataNoticeCard", Bottom, new Vector2(900, 210), new Vector2(0, 300));
        var noticeImage = Kit.Image(noticeCard, Kit.CardSprite, TowerPalette.Chip);
        ui.dataNoticeText = Kit.Label(Kit.Pinned(t, "DataNoticeText", Bottom, new Vector2(860, 200), new Vector2(0, 305)), "", 38, Color.White);
        ui.dataNoticeText.Wrap = true;
        noticeCard.GameObject.AddComponent<ShowWith>().Bind(noticeImage, ui.dataNoticeText.GameObject);
        // Hidden until Initialize finds a notice to tell. Bind has just synced the card to a
        // visible label, so the card's image goes out at its next LateUpdate.
        ui.dataNoticeText.GameObject.SetActive(false);

        ui.pauseButton = Kit.IconButton(Kit.Pinned(t, "PauseButton", TopRight, new Vector2(130, 130), new Vector2(-40, -40)), IconKind.Pause, TowerPalette.Accent, game.onClickPauseButton).GameObject;
        // Both sound buttons share one spot, and UpdateSoundButtons leaves just one of them
        // active. The icon shows the present state while the handler makes the change: the plain
        // speaker is up while sound is on, and pressing it mutes.
        ui.soundOffButton = Kit.IconButton(Kit.Pinned(t, "SoundOffButton", TopLeft, new Vector2(130, 130), new Vector2(40, -40)), IconKind.Speaker, TowerPalette.Accent, ui.onClickSoundOffButton).GameObject;
        ui.soundOnButton = Kit.IconButton(Kit.Pinned(t, "SoundOnButton", TopLeft, new Vector2(130, 130), new Vector2(40, -40)), IconKind.SpeakerOff, TowerPalette.InkSoft, ui.onClickSoundOnButton).GameObject;

        // The way back to the hub from every state (Esc does the same); a game under way asks first.
        Kit.IconButton(Kit.Pinned(t, "HomeCorner", TopLeft, new Vector2(130, 130), new Vector2(190, -40)), IconKind.Home, TowerPalette.Accent, game.AskLeave);

        ui.pauseScreen = PauseScreen(t, game);
        ui.leavePanel = LeavePanel(t, game);
        ui.gameOverPanel = GameOverPanel(t, game);
        return ui;
    }

    /// <summary>
    /// HOME goes through AskLeave, not LeaveToHub, so a game under way still gets the question. The
    /// pause screen then stays active along with the leave panel until OnResumed hides both.
    /// </summary>
    private static GameObject PauseScreen(Transform parent, GameManagerTower game)
    {
        var (veil, card) = VeiledCard(parent, "PauseScreen", "PauseCard", new Vector2(760, 640), "PAUSED", 96);
        Kit.Button(Kit.Pinned(card.Transform, "ResumeButton", Centre, new Vector2(560, 150), new Vector2(0, -10)), "RESUME", TowerPalette.Go, CaptionSize, game.onClickResumeButton);
        Kit.Button(Kit.Pinned(card.Transform, "HomeButton", Centre, new Vector2(560, 150), new Vector2(0, -190)), "HOME", TowerPalette.Accent, CaptionSize, game.AskLeave);
        return veil.GameObject;
    }

    // A veil over the whole screen that takes every tap, and a titled card in its middle.
    private static (RectTransform Veil, RectTransform Card) VeiledCard(Transform parent, string name, string cardName, Vector2 size, string title, float titleSize)
    {
        var veil = Kit.Stretched(parent, name);
        Kit.Image(veil, Sprite.White, TowerPalette.Veil, raycast: true);
        var card = Kit.Pinned(veil.Transform, cardName, Centre, size, Vector2.Zero);
        Kit.Image(card, Kit.CardSprite, TowerPalette.Card);
        // The title is the card's first child and is 60 units narrower than the card, so a card
        // 760 wide gets a title 700 wide.
        Kit.Label(Kit.Pinned(card.Transform, "Title", Top, new Vector2(size.X - 60, 140), new Vector2(0, -40)), title, titleSize, TowerPalette.Ink, style: TowerTheme.OnCard);
        return (veil, card);
    }

    /// <summary>
    /// KEEP PLAYING uses the resume handler because AskLeave has paused the game. LEAVE skips
    /// AskLeave, as the question has been answered. The buttons are 150 high and 180 apart, which
    /// leaves a gap of 30.
    /// </summary>
    private static GameObject LeavePanel(Transform parent, GameManagerTower game)
    {
        var (veil, card) = VeiledCard(parent, "LeavePanel", "LeaveCard", new Vector2(820, 700), "LEAVE THE GAME?", 76);
        Kit.Label(Kit.Pinned(card.Transform, "Text", Top, new Vector2(740, 80), new Vector2(0, -180)), "This tower ends here.", 48, TowerPalette.InkSoft, style: TowerTheme.OnCard);
        Kit.Button(Kit.Pinned(card.Transform, "KeepPlaying", Centre, new Vector2(600, 150), new Vector2(0, -60)), "KEEP PLAYING", TowerPalette.Go, CaptionSize, game.onClickResumeButton);
        Kit.Button(Kit.Pinned(card.Transform, "LeaveButton", Centre, new Vector2(600, 150), new Vector2(0, -240)), "LEAVE", TowerPalette.Accent, CaptionSize, game.LeaveToHub);
        return veil.GameObject;
    }

    /// <summary>The panel's texts come first, in this order: title, score label, score, best label, best, new best.</summary>
    private static GameObject GameOverPanel(Transform parent, GameManagerTower game)
    {
        // Builds its own veil and card because VeiledCard centres the card, while this one sits 40
        // units above the middle.
        var veil = Kit.Stretched(parent, "GameOverPanel");
        Kit.Image(veil, Sprite.White, TowerPalette.Veil, raycast: true);
        var card = Kit.Pinned(veil.Transform, "GameOverCard", Centre, new Vector2(820, 1160), new Vector2(0, 40));
        Kit.Image(card, Kit.CardSprite, TowerPalette.Card);
        var c = card.Transform;
        Kit.Label(Kit.Pinned(c, "Title", Top, new Vector2(760, 140), new Vector2(0, -40)), "GAME OVER", 92, TowerPalette.Ink, style: TowerTheme.OnCard);
        Kit.Label(Kit.Pinned(c, "ScoreLabel", Top, new Vector2(760, 70), new Vector2(0, -200)), "SCORE", 48, TowerPalette.InkSoft, style: TowerTheme.OnCard);
        // UIManagerTower finds this label by its place among the panel's texts, not by name: Title
        // is 0, ScoreLabel 1, Score 2, BestLabel 3, Best 4 and NewBest 5. A text added in between
        // shifts the later ones, so GameOverText's callers must change with it. The buttons come
        // last so that their captions can't disturb the count.
        Kit.Label(Kit.Pinned(c, "Score", Top, new Vector2(760, 170), new Vector2(0, -260)), "0", 150, TowerPalette.Accent, style: TowerTheme.OnCard);
        Kit.Label(Kit.Pinned(c, "BestLabel", Top, new Vector2(760, 70), new Vector2(0, -450)), "BEST", 48, TowerPalette.InkSoft, style: TowerTheme.OnCard);
        Kit.Label(Kit.Pinned(c, "Best", Top, new Vector2(760, 120), new Vector2(0, -510)), "0", 96, TowerPalette.Ink, style: TowerTheme.OnCard);
        Kit.Label(Kit.Pinned(c, "NewBest", Top, new Vector2(760, 80), new Vector2(0, -640)), "NEW BEST!", 56, TowerPalette.Gold, style: TowerTheme.OnCard);
        Kit.Button(Kit.Pinned(c, "PlayButton", Bottom, new Vector2(600, 150), new Vector2(0, 220)), "PLAY AGAIN", TowerPalette.Go, CaptionSize, game.onClickPlayButton);
        // Leaves without asking, since the game has already ended by the time this panel is up.
        Kit.Button(Kit.Pinned(c, "HomeButton", Bottom, new Vector2(600, 130), new Vector2(0, 60)), "HOME", TowerPalette.Accent, CaptionSize, game.LeaveToHub);
        return veil.GameObject;
    }
}
