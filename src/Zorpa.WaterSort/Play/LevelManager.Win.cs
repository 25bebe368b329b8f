using System.Collections;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    // "Checking" and the bottle count, made again only when the count changes: it is logged after every pour.
    private string CheckingLine()
    {
        if (_checkingCount != _holders.Count || _checkingLine == null)
        {
            _checkingCount = _holders.Count;
            _checkingLine = "Checking" + _checkingCount;
        }
        return _checkingLine;
    }

    private string? _checkingLine;
    private int _checkingCount;

    /// <summary>
    /// The win test of the pour rules, run when a pour's flow ends: every bottle empty or of one colour, and each
    /// colour in one bottle.
    /// </summary>
    public void CheckAndGameOver()
    {
        if (CurrentState != State.Playing || _won) return;
        Log.Debug(CheckingLine());
        if (!PourRules.IsSolved(new HolderBoard(_holders))) return;

        Log.Debug("Xong 1 chai");
        _won = true;
        if (IsDaily)
        {
            EndDaily();
            return;
        }
        if (ChallengeModeOn)
        {
            // The prize the panel will show is stored with the challenge's win, in one commit.
            Prefs.SetInt("ChallengeLevels", Prefs.GetInt("ChallengeLevels", 0) + 1);
            _challengePrize = Balance.Multiply(Prefs.GetInt("LevelWorth", 0), ChallengeTable.PrizeFactor);
            Balance.Add(Prefs, "TotalCoins", _challengePrize);
            Prefs.Save();
            EndChallengeWon();
            return;
        }
        // The last pour tilts back before the cards come; quick play cuts that short.
        Invoke(nameof(OverTheGame), Zorpa.Common.Settings.SettingsService.Of(World).QuickPlay ? 0.3f : 1f);
        StoreWin();
    }

    // The best level, the mode's completion and the coins the level-complete panel shows in one commit, so a kill
    // or a quit on the panel cannot leave a won level unpaid or the hub and the level list disagreeing. It runs
    // once: a second call (the flow's end after the pour's start) changes nothing. CONTINUE only moves on.
    private void StoreWin()
    {
        if (_winStored) return;
        _winStored = true;
        if (Level.no >= Prefs.GetInt("WaterSortGame", 0)) Prefs.SetInt("WaterSortGame", Level.no);
        ResourceManager.CompleteLevel(GameMode, Level.no);
        Balance.Add(Prefs, "TotalCoins", Game.UIManager.LevelCoins);
        Prefs.Save();
    }

    private bool _winStored;

    private int _challengePrize;

    private readonly List<List<int>> _decisionBoard = [];

    /// <summary>
    /// Called as a pour starts: a pour that will leave the board sorted decides the win there and then, so the level
    /// is stored at once and a window closed while the water still flows keeps it. The win is shown at the flow's end.
    /// </summary>
    private void StoreWinIfPourSorts(Holder from, Holder to)
    {
        // With another pour still flowing the board is between states; the flow's end decides then.
        // A daily keeps no progress key; its day is stored by the daily's own end.
        if (CurrentState != State.Playing || _won || ChallengeModeOn || IsDaily || _poursRunning > 0) return;
        var f = _holders.IndexOf(from);
        var t = _holders.IndexOf(to);
        if (f < 0 || t < 0 || !FillDecisionBoard()) return;
        if (PourRules.Pour(_decisionBoard, f, t) > 0 && PourRules.IsSolved(_decisionBoard)) StoreWin();
    }

    // A list per bottle, made with the board, so the check as a pour starts allocates nothing.
    private void KeepDecisionBoard()
    {
        while (_decisionBoard.Count < _holders.Count) _decisionBoard.Add(new List<int>(PourRules.Capacity));
    }

    // The board as the rules see it; false for bottles of another size than the rules'.
    private bool FillDecisionBoard()
    {
        KeepDecisionBoard();
        if (_decisionBoard.Count > _holders.Count) _decisionBoard.RemoveRange(_holders.Count, _decisionBoard.Count - _holders.Count);
        for (var i = 0; i < _holders.Count; i++)
        {
            var holder = _holders[i];
            if (holder.MAXValue != PourRules.Capacity) return false;
            var units = _decisionBoard[i];
            units.Clear();
            var liquids = holder.Liquids;
            for (var k = 0; k < liquids.Count; k++)
                for (var u = 0; u < (int)MathF.Round(liquids[k].Value); u++) units.Add(liquids[k].GroupId);
        }
        return true;
    }

    /// <summary>Ends a won normal level: the win sound, state Over, the completion record, then <see cref="LevelCompleted"/>.</summary>
    public void OverTheGame()
    {
        if (CurrentState != State.Playing) return;
        if (_winClip != null && AudioManager.IsSoundEnable) World.Audio.PlayOneShot(_winClip, 0.35f);
        CurrentState = State.Over;
        Progression("WaterSort  Level " + Level.no + " Completed ");
        ResourceManager.CompleteLevel(GameMode, Level.no);
        RateWin();
        RaiseLevelCompleted();
    }

    // A sorted challenge ends play as a normal win does: the clock stops and the move check is disarmed.
    private void EndChallengeWon()
    {
        CurrentState = State.Over;
        StopClock();
        Progression("WaterSort  Challenge Level " + Level.no + " Completed ");
        StartCoroutine(ChallengeCompleted());
    }

    private IEnumerator ChallengeCompleted()
    {
        yield return new WaitForSecondsRealtime(1.7f);
        CompletePanel?.SetActive(true);
        if (ChallengeCompleteCoin != null) ChallengeCompleteCoin.Value = _challengePrize.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
