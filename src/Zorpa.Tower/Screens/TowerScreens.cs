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
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static UIManagerTower Build(World world, GameManagerTower game)
    {
        var go = world.CreateObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = TowerUi.Reference;
        canvas.FitInside = true;
        var root = go.AddComponent<RectTransform>();
        root.Stretch();
        var ui = world.CreateObject("UIManagerTower").AddComponent<UIManagerTower>();
        var t = root.Transform;

        ui.levelText = TowerUi.Label(TowerUi.Rect(t, "LevelText", Top, new Vector2(600, 100), new Vector2(0, -55)), "LEVEL 1", 64, Color.White);
        var card = TowerUi.Rect(t, "ChallengeCard", Top, new Vector2(860, 170), new Vector2(0, -200));
        var cardImage = TowerUi.Image(card, TowerUi.Card, TowerPalette.Chip);
        ui.challengeText = TowerUi.Label(TowerUi.Rect(t, "ChallengeText", Top, new Vector2(820, 170), new Vector2(0, -200)), "", 48, Color.White);
        card.GameObject.AddComponent<ShowWith>().Bind(cardImage, ui.challengeText.GameObject);
        ui.infoText = TowerUi.Label(TowerUi.Rect(t, "InfoText", Bottom, new Vector2(900, 120), new Vector2(0, 140)), "TAP TO START", 72, Color.White);
        ui.infoText.GameObject.AddComponent<PulseScale>().Rate = 0.8f;
        ui.counterText = TowerUi.Label(TowerUi.Rect(t, "CounterText", Top, new Vector2(600, 220), new Vector2(0, -170)), "0", 180, Color.White);
        ui.notificationText = TowerUi.Label(TowerUi.Rect(t, "NotificationText", Top, new Vector2(900, 90), new Vector2(0, -400)), "", 52, TowerPalette.Marker);
        var noticeCard = TowerUi.Rect(t, "DataNoticeCard", Bottom, new Vector2(900, 210), new Vector2(0, 300));
        var noticeImage = TowerUi.Image(noticeCard, TowerUi.Card, TowerPalette.Chip);
        ui.dataNoticeText = TowerUi.Label(TowerUi.Rect(t, "DataNoticeText", Bottom, new Vector2(860, 200), new Vector2(0, 305)), "", 38, Color.White);
        noticeCard.GameObject.AddComponent<ShowWith>().Bind(noticeImage, ui.dataNoticeText.GameObject);
        ui.dataNoticeText.GameObject.SetActive(false);

        ui.pauseButton = TowerUi.Round(TowerUi.Rect(t, "PauseButton", TopRight, new Vector2(130, 130), new Vector2(-40, -40)),
            IconKind.Pause, TowerPalette.Accent, game.onClickPauseButton).GameObject;
        ui.soundOffButton = TowerUi.Round(TowerUi.Rect(t, "SoundOffButton", TopLeft, new Vector2(130, 130), new Vector2(40, -40)),
            IconKind.Speaker, TowerPalette.Accent, ui.onClickSoundOffButton).GameObject;
        ui.soundOnButton = TowerUi.Round(TowerUi.Rect(t, "SoundOnButton", TopLeft, new Vector2(130, 130), new Vector2(40, -40)),
            IconKind.SpeakerOff, TowerPalette.InkSoft, ui.onClickSoundOnButton).GameObject;

        // The way back to the hub from every state (Esc does the same).
        TowerUi.Round(TowerUi.Rect(t, "HomeCorner", TopLeft, new Vector2(130, 130), new Vector2(190, -40)),
            IconKind.Home, TowerPalette.Accent, game.LeaveToHub);

        ui.pauseScreen = PauseScreen(t, game);
        ui.gameOverPanel = GameOverPanel(t, game);
        return ui;
    }

    private static GameObject PauseScreen(Transform parent, GameManagerTower game)
    {
        var veil = TowerUi.Fill(parent, "PauseScreen");
        TowerUi.Image(veil, Sprite.White, TowerPalette.Veil, raycast: true);
        var card = TowerUi.Rect(veil.Transform, "PauseCard", Centre, new Vector2(760, 640), Vector2.Zero);
        TowerUi.Image(card, TowerUi.Card, TowerPalette.Card);
        TowerUi.Label(TowerUi.Rect(card.Transform, "Title", Top, new Vector2(700, 140), new Vector2(0, -40)), "PAUSED", 96, TowerPalette.Ink, outlined: false);
        TowerUi.Raised(TowerUi.Rect(card.Transform, "ResumeButton", Centre, new Vector2(560, 150), new Vector2(0, -10)),
            "RESUME", TowerPalette.Go, game.onClickResumeButton);
        TowerUi.Raised(TowerUi.Rect(card.Transform, "HomeButton", Centre, new Vector2(560, 150), new Vector2(0, -190)),
            "HOME", TowerPalette.Accent, game.LeaveToHub);
        return veil.GameObject;
    }

    /// <summary>The panel's texts come first, in this order: title, score label, score, best label, best, new best.</summary>
    private static GameObject GameOverPanel(Transform parent, GameManagerTower game)
    {
        var veil = TowerUi.Fill(parent, "GameOverPanel");
        TowerUi.Image(veil, Sprite.White, TowerPalette.Veil, raycast: true);
        var card = TowerUi.Rect(veil.Transform, "GameOverCard", Centre, new Vector2(820, 1160), new Vector2(0, 40));
        TowerUi.Image(card, TowerUi.Card, TowerPalette.Card);
        var c = card.Transform;
        TowerUi.Label(TowerUi.Rect(c, "Title", Top, new Vector2(760, 140), new Vector2(0, -40)), "GAME OVER", 92, TowerPalette.Ink, outlined: false);
        TowerUi.Label(TowerUi.Rect(c, "ScoreLabel", Top, new Vector2(760, 70), new Vector2(0, -200)), "SCORE", 48, TowerPalette.InkSoft, outlined: false);
        TowerUi.Label(TowerUi.Rect(c, "Score", Top, new Vector2(760, 170), new Vector2(0, -260)), "0", 150, TowerPalette.Accent, outlined: false);
        TowerUi.Label(TowerUi.Rect(c, "BestLabel", Top, new Vector2(760, 70), new Vector2(0, -450)), "BEST", 48, TowerPalette.InkSoft, outlined: false);
        TowerUi.Label(TowerUi.Rect(c, "Best", Top, new Vector2(760, 120), new Vector2(0, -510)), "0", 96, TowerPalette.Ink, outlined: false);
        TowerUi.Label(TowerUi.Rect(c, "NewBest", Top, new Vector2(760, 80), new Vector2(0, -640)), "NEW BEST!", 56, TowerPalette.Gold, outlined: false);
        TowerUi.Raised(TowerUi.Rect(c, "PlayButton", Bottom, new Vector2(600, 150), new Vector2(0, 220)),
            "PLAY AGAIN", TowerPalette.Go, game.onClickPlayButton);
        TowerUi.Raised(TowerUi.Rect(c, "HomeButton", Bottom, new Vector2(600, 130), new Vector2(0, 60)),
            "HOME", TowerPalette.Accent, game.LeaveToHub);
        return veil.GameObject;
    }
}
