using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The play screen's fades through its full-screen mask.</summary>
public sealed partial class MainScript
{
    /// <summary>Fades to black over a second of real time, then loads <paramref name="sceneName"/>.</summary>
    public void fadeIn(string sceneName)
    {
        if (mask.GameObject.ActiveSelf) return;
        Fade.Out(mask, () => World.Scenes.LoadScene(sceneName));
    }

    public void fadeOut() => Fade.In(mask);
}
