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
    /// The win test, run when a pour's flow ends: every bottle empty or of one colour, and each colour in one bottle.
    /// </summary>
    public void CheckAndGameOver()
    {
        if (CurrentState != State.Playing || _won) return;
        for (var i = 0; i < _holders.Count; i++)
        {
            Log.Info(CheckingLine());
            if (_holders[i].Liquids.Count >= 2) return;
        }
        for (var i = 0; i < _holders.Count; i++)
        {
            var a = _holders[i].TopLiquid;
            if (a == null) continue;
            for (var j = i + 1; j < _holders.Count; j++)
            {
                var b = _holders[j].TopLiquid;
                if (b != null && b.GroupId == a.GroupId) return;
            }
        }

        Log.Info("Xong 1 chai");
        _won = true;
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
        Invoke(nameof(OverTheGame), 1f);
        if (Level.no >= Prefs.GetInt("WaterSortGame", 0)) Prefs.SetInt("WaterSortGame", Level.no);
        // The mode's completion key, "WaterSortGame" and the coins the level-complete panel shows go in one
        // commit, so a kill or a quit on the panel cannot leave a won level unpaid or the hub and the level list
        // disagreeing; OverTheGame's record then changes nothing. CONTINUE only moves on.
        ResourceManager.CompleteLevel(GameMode, Level.no);
        Balance.Add(Prefs, "TotalCoins", Game.UIManager.LevelCoins);
        Prefs.Save();
    }

    private int _challengePrize;

    /// <summary>Ends a won normal level: the win sound, state Over, the completion record, then <see cref="LevelCompleted"/>.</summary>
    public void OverTheGame()
    {
        if (CurrentState != State.Playing) return;
        if (_winClip != null && AudioManager.IsSoundEnable) World.Audio.PlayOneShot(_winClip, 0.35f);
        CurrentState = State.Over;
        Progression("WaterSort  Level " + Level.no + " Completed ");
        ResourceManager.CompleteLevel(GameMode, Level.no);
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
