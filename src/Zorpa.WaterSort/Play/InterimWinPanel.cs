using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// A plain "Level complete!" panel raised by <see cref="LevelManager.LevelCompleted"/>, with Next leading to the
/// following level (or the menu after the last). The full level-complete flow replaces it later.
/// </summary>
public sealed class InterimWinPanel : Component
{
    public GameObject? Panel;

    /// <summary>Loads the next level, or returns to the menu when the mode has no more.</summary>
    public void Next()
    {
        var manager = LevelManager.Instance;
        var mode = manager?.GameMode ?? GameMode.Easy;
        var next = (manager?.Level.no ?? 0) + 1;
        if (ResourceManager.HasLevel(mode, next)) GameManagerColorSort.LoadGame(new LoadGameData(mode, ResourceManager.GetLevel(mode, next)), true, 1);
        else GameManagerColorSort.LoadScene("MainMenu", true, 1);
    }

    protected override void OnEnable() => LevelManager.LevelCompleted += Show;

    protected override void OnDisable() => LevelManager.LevelCompleted -= Show;

    private void Show() => Panel?.SetActive(true);
}
