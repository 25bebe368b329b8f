using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The play scene's bar: undo, restart, menu (also the back key) and the extra bottle.</summary>
public sealed class PlayControls : Component
{
    public Button? UndoButton;

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        if (UndoButton != null)
        {
            var can = manager is { HaveUndo: true, IsPouring: false, CurrentState: LevelManager.State.Playing };
            if (UndoButton.Interactable != can) UndoButton.Interactable = can;
        }
        if (Input.BackPressed) Menu();
    }

    /// <summary>Takes back the newest pour.</summary>
    public void Undo() => LevelManager.Instance?.OnClickUndo();

    /// <summary>Plays the same level again from its start.</summary>
    public void Restart()
    {
        var data = GameManagerColorSort.LoadGameData;
        if (data != null) GameManagerColorSort.LoadGame(data, false, 1);
        else World.Scenes.LoadScene(MainGameScene.Name);
    }

    /// <summary>Leaves for the menu, after an interstitial when ads are on.</summary>
    public void Menu()
    {
        AdGate.Interstitial(Prefs);
        GameManagerColorSort.LoadScene("MainMenu", true, 1);
    }

    /// <summary>
    /// The extra-bottle button. For now it adds the bottle at once; the rewarded video in front of it comes
    /// with the reward flow.
    /// </summary>
    public void AddBottle()
    {
        var manager = LevelManager.Instance;
        if (manager is not { CurrentState: LevelManager.State.Playing }) return;
        manager.useAddBottle();
        manager.AddEmptyBottle();
    }
}
