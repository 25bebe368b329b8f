using Zorpa.Common;
using static Zorpa.MatchBlocks.CandyTheme;
using Zorpa.Common.Settings;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

public sealed partial class LevelScreen
{
    private IEnumerator Won(LevelRun run)
    {
        // Stored again with the move's full score: the stars can only rise.
        StoreWin(run);
        World.Audio.PlayOneShot("win", 0.9f);
        yield return new WaitForSeconds(0.5f);
        WinPanel?.SetActive(true);
        foreach (var star in WinStars) star.GameObject.SetActive(false);
        if (WinBonus != null) WinBonus.Value = run.Bonus > 0 ? $"+{run.Bonus} for {run.MovesLeft} moves left" : "";
        var final = run.FinalScore;
        if (WinScore != null) World.Tweens.Value(0f, final, 1.2f, v => WinScore.Value = ((int)v).ToString(CultureInfo.InvariantCulture)).SetEase(Ease.OutCubic);
        for (var i = 0; i < run.Stars && i < WinStars.Length; i++)
        {
            yield return new WaitForSeconds(0.4f);
            var star = WinStars[i].GameObject;
            star.SetActive(true);
            star.Transform.LocalScale = new Vector3(0.2f);
            star.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
            World.Audio.PlayOneShot("coin", 0.6f + 0.15f * i);
        }
    }

    // The next level opened and the stars earned so far; called the moment the goal is met and again at the end.
    private void StoreWin(LevelRun run)
    {
        var level = run.Level;
        var reached = Math.Clamp(Prefs.GetInt(CandyPlay.LevelKey, 1), 1, LevelBook.LevelCount);
        Prefs.SetInt(CandyPlay.LevelKey, Math.Max(reached, Math.Min(level.No + 1, LevelBook.LevelCount)));
        var key = CandyPlay.StarsKey + level.No.ToString(CultureInfo.InvariantCulture);
        RelaxWins.Record(Prefs, key, run.Unlimited);
        Prefs.SetInt(key, Math.Max(Prefs.GetInt(key, 0), run.Stars));
        // A won level is under way no more: the mark goes in the commit of the win.
        LevelUnderWay.Clear(Prefs);
        Prefs.Save();
    }

    /// <summary>Ends the level as lost (for the preview of the panel).</summary>
    internal void ShowLost()
    {
        // Set first, so that a move ending later finds the level closed in OnMoveEnded and takes
        // no second life.
        Ended = true;
        Lost();
    }

    private void Lost()
    {
        var bank = LifeBank.Of(World);
        if (Run is not { Unlimited: true }) bank.LoseOne();
        LevelUnderWay.Clear(Prefs);
        Prefs.Save();
        World.Audio.PlayOneShot("wrong", 0.8f);
        LosePanel?.SetActive(true);
        var lives = bank.Lives;
        if (LoseLives != null) LoseLives.Value = "You lost a life: " + lives.ToString(CultureInfo.InvariantCulture) + " left";
        if (LoseTimer != null) LoseTimer.Value = "Next life in " + bank.NextLifeText();
        ShowRetryCaption();
    }

    /// <summary>"Try again" while a life is left, "Get lives" (the shop) when none is.</summary>
    private void ShowRetryCaption()
    {
        if (RetryButton != null) UiKit.CaptionOf(RetryButton)!.Value = LifeBank.Of(World).Lives > 0 ? "Try again" : "Get lives";
    }
}
