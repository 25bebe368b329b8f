using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>A keyboard scene switch: its key, while no dialog is showing, changes to scene <see cref="sceneIndex"/>.</summary>
public sealed class GotoScene : Component
{
    public int sceneIndex;
    public bool useScreenFader = true;
    public bool useKeyCode = true;
    public Key keyCode = Key.None;

    protected override void Update()
    {
        if (!useKeyCode || keyCode == Key.None || !Input.GetKeyDown(keyCode)) return;
        if (DialogController.instance?.IsDialogShowing() == true) return;
        SceneChanger.LoadScene(World, sceneIndex, useScreenFader);
    }
}
