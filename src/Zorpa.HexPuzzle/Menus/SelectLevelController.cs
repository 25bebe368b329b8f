using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The level list's controller: the world's name and the page of its current level; back leads to the world list.</summary>
public sealed class SelectLevelController : BaseController
{
    public Text? worldText;
    public SnapScrollRect? scroll;

    protected override int? BackScene => HexScenes.WorldList;

    protected override void Start()
    {
        base.Start();
        if (worldText != null) worldText.Value = Const.WORLD_NAME[Math.Clamp(GameState.chosenWorld, 1, Const.WORLDS) - 1];
        scroll?.SetPage((LevelController.GetUnlockLevel(GameState.chosenWorld) - 1) / 20);
    }
}
