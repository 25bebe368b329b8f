using System.Collections;
using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    // One text per second of the longest clock, made once, so the ticking clock allocates nothing.
    private string[]? _clockTexts;

    /// <summary>Starts the challenge clock at <paramref name="minutes"/>; at zero the failure sequence starts.</summary>
    public void StartTimer(int minutes)
    {
        if (!isChallenge) return;
        TimeMin = minutes;
        StopClock();
        _clock = StartCoroutine(Clock(minutes * 60));
    }

    /// <summary>The failure panel's control: an interstitial if there is an ad manager, the loading overlay, then the menu.</summary>
    public void ContineuFromfail() => StartCoroutine(LeaveAfterFailure());

    private IEnumerator Clock(int seconds)
    {
        _clockTexts = ClockTexts(seconds);
        var second = new WaitForSecondsRealtime(1f);
        SecondsLeft = seconds;
        while (true)
        {
            if (SecondsLeft <= 0)
            {
                StartFailure();
                yield break;
            }
            SecondsLeft--;
            if (TimeTxt != null) TimeTxt.Value = _clockTexts[SecondsLeft];
            yield return second;
        }
    }

    private static string[] ClockTexts(int seconds)
    {
        var texts = new string[Math.Max(seconds, 0) + 1];
        for (var s = 0; s < texts.Length; s++)
            texts[s] = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
        return texts;
    }

    private void StopClock()
    {
        if (_clock == null) return;
        StopCoroutine(_clock);
        _clock = null;
    }

    private void StartFailure()
    {
        if (Isfai) return;
        Isfai = true;
        StartCoroutine(Failure());
    }

    private IEnumerator Failure()
    {
        yield return new WaitForSecondsRealtime(1.6f);
        // A pour still under way may have sorted the board meanwhile; a won level shows no failure.
        if (CurrentState != State.Over) LevelFailPanal?.SetActive(true);
    }

    private IEnumerator LeaveAfterFailure()
    {
        AdGate.InterstitialIfManager();
        LoadingPnl?.SetActive(true);
        LevelFailPanal?.SetActive(false);
        yield return new WaitForSecondsRealtime(5f);
        World.Scenes.LoadScene("MainMenu");
    }
}
