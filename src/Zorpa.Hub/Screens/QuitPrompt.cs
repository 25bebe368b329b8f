using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The hub's back key: Esc asks "Quit the game?" in a small pop-up; Yes quits, No or Esc again closes it.
/// While <see cref="Blocker"/> shows (the water-sort menu), Esc belongs to it and is left alone.
/// </summary>
public sealed class QuitPrompt : Component
{
    /// <summary>The pop-up, inactive while closed.</summary>
    public GameObject? popup;

    /// <summary>A panel that takes the back key while it shows.</summary>
    public ShowHidable? Blocker;

    private bool _blockedLastFrame;

    /// <summary>True while the pop-up is open.</summary>
    public bool IsOpen => popup is { ActiveSelf: true };

    /// <summary>Opens the pop-up.</summary>
    public void Open() => popup?.SetActive(true);

    /// <summary>Closes the pop-up without quitting.</summary>
    public void Close() => popup?.SetActive(false);

    /// <summary>Asks the host to close the window.</summary>
    public void Quit()
    {
        Log.Debug("Quit requested from the hub.");
        World.Quit();
    }

    protected override void Update()
    {
        if (!Input.BackPressed) return;
        // A panel that closed on this very key press still counts as having taken it.
        if (_blockedLastFrame || Blocker is { Showing: true }) return;
        if (IsOpen) Close();
        else Open();
    }

    protected override void LateUpdate() => _blockedLastFrame = Blocker is { Showing: true };
}
