using Zorpa.Platform.Lifecycle;

namespace Zorpa.Desktop;

/// <summary>
/// Turns the window's state into pause and resume reports. On a desktop, focus moving to another window is not
/// the app going to the background: a minimised window pauses at once, an unfocused one only after
/// <see cref="FocusGraceSeconds"/>. The return is reported once the pointer has been still for a frame, so the
/// click that brought the window back reaches the game before anything a resume opens (an app-open ad) can cover it.
/// </summary>
internal sealed class PauseWatch(AppLifecycle lifecycle)
{
    /// <summary>Seconds without focus before the app counts as in the background (30 minutes).</summary>
    public const double FocusGraceSeconds = 30 * 60;

    private double? _unfocusedSince;
    private bool _pointerWasBusy;

    /// <summary>
    /// Called once a frame with the window's state, whether a pointer button is down or changed this frame, and the
    /// real time in seconds.
    /// </summary>
    public void Update(bool minimised, bool focused, bool pointerBusy, double now)
    {
        if (focused) _unfocusedSince = null;
        else _unfocusedSince ??= now;
        var away = minimised || (_unfocusedSince is { } since && now - since >= FocusGraceSeconds);
        var settling = pointerBusy || _pointerWasBusy;
        _pointerWasBusy = pointerBusy;
        if (away) lifecycle.Pause();
        else if (!settling) lifecycle.Resume();
    }
}
