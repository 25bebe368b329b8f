using Zorpa.Common.Ads;

namespace Zorpa.HexPuzzle;

/// <summary>The level-complete dialog: replay the level or go on to the next one (the back key means Next).</summary>
public sealed class CompleteDialog : Dialog
{
    public Zorpa.Common.Stats.StarRow? stars;
    public Zorpa.Engine.Text? perfect;

    /// <summary>Lights the stars of the win's rating and says "Perfect!" when no hint was used.</summary>
    public void Rated(Zorpa.Common.Puzzles.PuzzleRating rating)
    {
        ArgumentNullException.ThrowIfNull(rating);
        stars?.Show(rating.Stars);
        perfect?.GameObject.SetActive(rating.Perfect);
    }

    public void OnReplayClick()
    {
        AdGate.Interstitial(Prefs);
        Close();
        Click();
        MainController.instance?.Replay();
    }

    public void OnNextClick()
    {
        AdGate.Interstitial(Prefs);
        Close();
        Click();
        if (GameState.chosenLevel >= Const.MAX_LEVEL)
        {
            SceneChanger.LoadScene(World, HexScenes.WorldList);
            return;
        }
        GameState.chosenLevel++;
        SceneChanger.LoadScene(World, HexScenes.Game);
    }

    protected override void OnBack() => OnNextClick();
}
