using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.Platform.Share;

namespace Zorpa.PipeFlow;

public sealed partial class GameScript
{
    public const string Tutorial119 = "Level1-19Tutorial";
    public const string Tutorial31 = "Level3-1Tutorial";
    public const string Tutorial41 = "Level4-1Tutorial";
    public const string LimitedRotations = "You have limited rotations";
    public const string LimitedTimes = "You have limited times";

    private void ShowTutorials()
    {
        var s = Section;
        var l = selectedLevel;
        if (s == 1 && l == 18) OpenTutorial(Tutorial119);
        else if (l == 0 && s == 3) OpenTutorial(Tutorial31);
        else if (l == 0 && s == 4) OpenTutorial(Tutorial41);
        else if (s == 1 && l == 11) ShowNotice(LimitedRotations);
        // The time notice is shown as the levels ask, but no level runs a timer: the rules give it none.
        else if (s == 1 && l == 16) ShowNotice(LimitedTimes);
    }

    private void OpenTutorial(string name)
    {
        var card = dialogTutorial.Transform.Find("Card");
        if (card == null) return;
        foreach (var child in card.Children)
        {
            if (child.GameObject.Name.StartsWith("Level", StringComparison.Ordinal)) child.GameObject.SetActive(child.GameObject.Name == name);
        }
        UiKit.Open(dialogTutorial);
    }

    private void ShowNotice(string text)
    {
        textDialogNewFunction.Value = text;
        UiKit.Open(dialogNewFunction);
    }

    // Esc closes the dialog on top, else pauses; on the pause dialog it resumes.
    private void Back()
    {
        if (dialogTutorial.ActiveSelf) closeTutorial();
        else if (dialogNewFunction.ActiveSelf) closeDialogFunctionAndCountTime();
        else if (dialgoPause.ActiveSelf) resumeGame();
        else if (dialogComplete.ActiveSelf || dialogGameOver.ActiveSelf) toLevelScreen();
        else pauseGame();
    }

    public void closeTutorial() => UiKit.Close(dialogTutorial);

    public void closeDialogFunctionAndCountTime() => UiKit.Close(dialogNewFunction);

    public void pauseGame()
    {
        UiKit.Open(dialgoPause);
        Interstitial();
    }

    public void resumeGame() => UiKit.Close(dialgoPause);

    public void nextLevel()
    {
        if (selectedLevel > PipeLevelNames.LevelsPerSection - 2)
        {
            World.Scenes.LoadScene(LevelScene.Name);
        }
        else
        {
            selectedLevel++;
            World.Scenes.LoadScene(PlayScene.Name);
        }
        Interstitial();
    }

    public void replay()
    {
        // The daily request stays for a reload of the play scene, so replay plays the daily again.
        KeepForReplay();
        World.Scenes.LoadScene(PlayScene.Name);
        Interstitial();
    }

    public void toLevelScreen()
    {
        World.Scenes.LoadScene(LevelScene.Name);
        Interstitial();
    }

    public void toHome()
    {
        World.Scenes.LoadScene(MenuScene.Name);
        Interstitial();
    }

    // A daily shows no ads.
    private void Interstitial()
    {
        if (daily == null) AdGate.Interstitial(Prefs);
    }

    public void playClickSound() => World.Audio.PlayOneShot("click");

    /// <summary>Reads "soundOn" (default 1) and sets the volume and the sound button to match.</summary>
    public void ReadSoundState()
    {
        soundOn = Prefs.GetInt(Constant.SOUND_ON, 1);
        SoundSwitch.Apply(World, buttonSound, soundOn != 0);
    }

    public void changeSoundState() => soundOn = SoundSwitch.Toggle(World, buttonSound) ? 1 : 0;

    /// <summary>Saves a picture of the board as share.png in the data folder, then tells the player where it is.</summary>
    public void shareScreenShot() =>
        ScreenShare.Share(this, "Rillwork", "Save the tree, save the world!  #rillwork");
}
