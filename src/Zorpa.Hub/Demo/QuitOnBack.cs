using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Closes the program on the back key; the demo has no screen to go back to.</summary>
internal sealed class QuitOnBack : Component
{
    protected override void Update()
    {
        if (Input.BackPressed) World.Quit();
    }
}
