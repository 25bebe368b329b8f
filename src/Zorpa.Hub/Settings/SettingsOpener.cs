using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// Lasts the whole run: opens the settings screen on F10 (or when asked) over any scene and closes it on BACK or
/// Esc. While the screen is open it holds Esc for itself, so the scene below does not also go back.
/// </summary>
public sealed class SettingsOpener : Component
{
    private Canvas? _open;

    /// <summary>True while the settings screen shows.</summary>
    public bool IsOpen => _open is { IsDestroyed: false };

    /// <summary>Opens the screen unless it is open already.</summary>
    public void Open()
    {
        if (IsOpen) return;
        _open = SettingsScreen.Build(World, Close);
        World.Input.Reserve(Key.Escape, true);
    }

    /// <summary>Closes the screen, back to where the player was.</summary>
    public void Close()
    {
        World.Input.Reserve(Key.Escape, false);
        if (_open is { IsDestroyed: false } open) Destroy(open.GameObject);
        _open = null;
    }

    protected override void Update()
    {
        if (IsOpen && World.Input.ReservedKeyDown(Key.Escape))
        {
            // A panel opened from a row closes first.
            if (_open!.GameObject.GetComponentInChildren<Progress.ProgressPanel>() is { IsOpen: true } progress) progress.Close();
            else Close();
        }
        else if (!IsOpen && World.Input.GetKeyDown(Key.F10)) Open();
    }

    protected override void OnDestroy() => World.Input.Reserve(Key.Escape, false);
}
