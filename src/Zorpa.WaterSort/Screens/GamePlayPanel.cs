using System.Collections;
using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Platform.Analytics;

namespace Zorpa.WaterSort;

/// <summary>
/// The in-game bar: level number, the player's rank, undo, restart, pause and the way back to the hub.
/// </summary>
public sealed class GamePlayPanel : ShowHidable
{
    /// <summary>Real seconds the loading overlay shows before the menu button loads the hub.</summary>
    public const float MenuLoadingSeconds = 5f;

    /// <summary>The level number.</summary>
    public Text? _lvlTxt;

    /// <summary>The tutorial hint.</summary>
    public Text? txtTutorial;

    /// <summary>The rank table the rank picture and name come from.</summary>
    public IRankTable? progressionHandler;

    /// <summary>The picture of the player's current rank.</summary>
    public Image? UserImageIcon;

    /// <summary>The name of the player's current rank.</summary>
    public Text? UserNameTxt;

    /// <summary>The full-screen loading overlay.</summary>
    public GameObject? Loading;

    /// <summary>The title of a daily puzzle shown in place of the level number; a daily leaves without an ad.</summary>
    public string? DailyTitle;

    /// <summary>The game the bar controls.</summary>
    public ILevelFlowGame? Game;

    /// <summary>The pause panel the pause button opens.</summary>
    public PausePanel? Pause;

    /// <summary>Takes back the newest pour.</summary>
    public void OnClickUndo()
    {
        FlowUi.Play(World, "whoosh", 0.4f);
        Game?.Undo();
    }

    /// <summary>Plays the level again from the start and reports the restart.</summary>
    public void OnClickRestart()
    {
        if (Game is not { } game) return;
        FlowUi.Play(World, "click", 0.5f);
        LevelManager.Instance?.KeepForRestart();
        // The number is read before the load, which may replace the scene's level.
        var n = game.LevelNumber;
        // A daily starts again from its request; handing its level over as the chosen one would make it a normal level.
        if (DailyTitle != null) game.LoadScene(MainGameScene.Name, false, 1f);
        else game.LoadGame(game.Mode, game.CurrentLevel, false, 1f);
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Start, "Level " + n + " Restarted ");
    }

    /// <summary>Shows an interstitial, then the loading overlay, and loads the hub 5 seconds later.</summary>
    public void OnClickMenu()
    {
        FlowUi.Play(World, "click", 0.5f);
        if (DailyTitle == null) AdGate.InterstitialIfManager();
        StartCoroutine(MenuSequence());
    }

    /// <summary>Opens the pause panel.</summary>
    public void OnClickPause()
    {
        if (Pause is not { Showing: false } pause) return;
        FlowUi.Play(World, "click", 0.5f);
        pause.Show(true);
    }

    /// <summary>Does nothing; kept for the scene's skip control.</summary>
    public void OnClickSkip()
    {
    }

    protected override void Start()
    {
        Loading?.SetActive(false);
        if (_lvlTxt != null && Game != null) _lvlTxt.Value = DailyTitle ?? " " + Game.LevelNumber.ToString(CultureInfo.InvariantCulture);
        var rank = Prefs.GetInt(SharedKeys.CurrentProgression, 0);
        if (progressionHandler is not { } ranks || rank < 0 || rank >= ranks.RankCount) return;
        if (UserImageIcon != null) UserImageIcon.Sprite = ranks.RankPicture(rank);
        if (UserNameTxt != null) UserNameTxt.Value = ranks.RankName(rank);
    }

    private IEnumerator MenuSequence()
    {
        Loading?.SetActive(true);
        yield return new WaitForSecondsRealtime(MenuLoadingSeconds);
        Game?.LoadScene(FlowKeys.MenuScene, false, 1f);
    }
}
