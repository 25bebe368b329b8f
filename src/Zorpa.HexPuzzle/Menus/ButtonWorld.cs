using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>A world's card on the world list: its number from its place among its siblings, its progress "n/60".</summary>
public sealed class ButtonWorld : Component
{
    public int world;
    public Text? progressText;
    public Slider? progressBar;

    protected override void Start()
    {
        world = Transform.GetSiblingIndex() + 1;
        var passed = Math.Min(LevelController.GetUnlockLevel(world) - 1, Const.MAX_LEVEL);
        if (progressText != null) progressText.Value = passed + "/" + Const.MAX_LEVEL;
        if (progressBar != null) progressBar.Value = passed;
    }

    public void OnClick()
    {
        GameState.chosenWorld = world;
        SceneChanger.LoadScene(World, HexScenes.LevelList);
        Sound.PlayButton(World, SoundButton.Default);
    }
}
