namespace Zorpa.HexPuzzle;

/// <summary>The pause dialog: resume, replay the level (after a question), or leave for the level list.</summary>
public sealed class PauseDialog : Dialog
{
    public void OnContinueClick()
    {
        Click();
        Close();
    }

    public void OnReplayClick()
    {
        Click();
        DialogController.instance?.ShowYesNoDialog("Replay", "Do you want to replay the game ?", () =>
        {
            // The question closes itself; the pause dialog below goes with it.
            Close();
            MainController.instance?.Replay();
        }, null, DialogShow.STACK);
    }

    public void OnLevelsClick()
    {
        Click();
        MainController.instance?.SavePrefs();
        SceneChanger.LoadScene(World, HexScenes.LevelList);
    }
}
