using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>The splash: it hands over to the hub behind the loading panel as soon as it starts.</summary>
public sealed class Splash : Component
{
    /// <summary>The scene the splash leads to.</summary>
    public const string NextScene = "MainMenu";

    protected override void Start() => GameManagerColorSort.LoadScene(NextScene, true, 5);
}
