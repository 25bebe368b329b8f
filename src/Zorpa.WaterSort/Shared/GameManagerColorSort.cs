using Zorpa.Common;
using Zorpa.Common.Singletons;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort's persistent manager: it carries the chosen level into the game scene and switches
/// scenes behind the shared loading panel.
/// </summary>
public sealed class GameManagerColorSort : SingletonSort<GameManagerColorSort>
{
    static GameManagerColorSort() => GameStatics.Register(static () => LoadGameData = null);

    /// <summary>The level handed to the game scene by the last <see cref="LoadGame"/>, shared by all scenes.</summary>
    public static LoadGameData? LoadGameData { get; set; }

    /// <summary>Stores the level to play and switches to "MainGame".</summary>
    public static void LoadGame(LoadGameData data, bool showLoading, float loadingScreenSpeed)
    {
        ArgumentNullException.ThrowIfNull(data);
        LoadGameData = data;
        LoadScene("MainGame", showLoading, loadingScreenSpeed);
    }

    /// <summary>
    /// Switches to a scene by name. With <paramref name="showLoading"/> and a loading panel in the scene, the
    /// panel's show animation runs first at <paramref name="loadingScreenSpeed"/>, then the scene loads;
    /// otherwise it loads at once. A speed that is not above zero runs the panel at speed 1.
    /// </summary>
    public static void LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed)
    {
        var world = GameStatics.World ?? throw new InvalidOperationException("No world has started to load " + sceneName + " in.");
        var panel = SharedUIManager.LoadingPanel;
        if (!showLoading || panel == null)
        {
            world.Scenes.LoadScene(sceneName);
            return;
        }
        if (panel.Showing)
        {
            world.Log.Info("A scene load is already under way; " + sceneName + " is not loaded again.");
            return;
        }
        // A speed of zero or less would hold the panel's show for ever and the scene would never load.
        if (!(loadingScreenSpeed > 0))
        {
            world.Log.Warning("Loading panel speed " + loadingScreenSpeed + " cannot run its animation; using 1.");
            loadingScreenSpeed = 1;
        }
        panel.Speed = loadingScreenSpeed;
        panel.Show(true, () =>
        {
            world.Scenes.LoadScene(sceneName);
            panel.Hide(true, null);
        });
    }
}
