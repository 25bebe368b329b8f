using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Scene changes of the puzzle by build number, with or without the fade; one change at a time.</summary>
public static class SceneChanger
{
    /// <summary>The hub, where quitting the puzzle leads in the collection.</summary>
    public const string Hub = "MainMenu";

    public static void LoadScene(World world, int buildNumber, bool useFader = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        var fader = world.FindObjectOfType<ScreenFader>();
        if (useFader && fader != null)
        {
            if (fader.Leaving) return;
            fader.Leaving = true;
            fader.FadeOut(() => world.Scenes.LoadScene(buildNumber));
        }
        else
        {
            world.Scenes.LoadScene(buildNumber);
        }
    }

    public static void ReloadScene(World world, bool useFader = true) =>
        LoadScene(world, world.Scenes.ActiveScene.BuildIndex, useFader);

    /// <summary>Leaves the puzzle for the hub, behind the fade.</summary>
    public static void LoadHub(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var fader = world.FindObjectOfType<ScreenFader>();
        if (fader == null)
        {
            world.Scenes.LoadScene(Hub);
            return;
        }
        if (fader.Leaving) return;
        fader.Leaving = true;
        fader.FadeOut(() => world.Scenes.LoadScene(Hub));
    }
}
