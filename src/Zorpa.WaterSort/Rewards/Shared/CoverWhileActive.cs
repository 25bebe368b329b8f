using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Sits on a screen that opens over another: while it is active the screen below is hidden (drawn at alpha 0 and
/// taking no taps), so no heading or edge of it shows through; it comes back when the last screen over it closes.
/// </summary>
public sealed class CoverWhileActive : Component
{
    /// <summary>The screens hidden while this one is up.</summary>
    public List<CoveredScreen> Covered = [];

    /// <summary>Hides <paramref name="below"/> while <paramref name="screen"/> is active.</summary>
    public static void Over(GameObject screen, GameObject below)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(below);
        var cover = screen.GetComponent<CoverWhileActive>() ?? screen.AddComponent<CoverWhileActive>();
        cover.Covered.Add(below.GetComponent<CoveredScreen>() ?? below.AddComponent<CoveredScreen>());
    }

    protected override void OnEnable()
    {
        foreach (var screen in Covered) screen.Cover(this, true);
    }

    protected override void OnDisable()
    {
        foreach (var screen in Covered) screen.Cover(this, false);
    }
}
