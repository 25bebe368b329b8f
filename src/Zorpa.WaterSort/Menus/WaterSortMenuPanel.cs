using System.Globalization;
using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The water sort's menu card in the hub: shows the next level and plays it; Esc closes it.</summary>
public sealed class WaterSortMenuPanel : ShowHidable
{
    /// <summary>The label that names the next level.</summary>
    public Text? nextLevelText;

    /// <summary>Starts the next easy level behind the loading panel.</summary>
    public void Play() =>
        GameManagerColorSort.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy)), true, 1);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (nextLevelText != null)
            nextLevelText.Value = "Level " + (ResourceManager.GetCompletedLevel(GameMode.Easy) + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (Input.BackPressed && CurrentShowState == ShowState.Show) Exit();
    }
}
