using Zorpa.Platform.Lifecycle;

namespace Zorpa.Desktop;

/// <summary>
/// Turns the window's state into pause and resume reports: a minimised window pauses at once, a window that
/// lost the focus pauses once it has been away for <see cref="FocusGraceSeconds"/>; either comes back as a resume.
/// </summary>
internal sealed class PauseWatch(AppLifecycle lifecycle)
{
    /// <summary>Seconds without focus before the app counts as in the background.</summary>
    public const double FocusGraceSeconds = 3.0;

    private double? _unfocusedSince;

    /// <summary>Called once a frame with the window's state and the real time in seconds.</summary>
    public void Update(bool minimised, bool focused, double now)
    {
        if (focused) _unfocusedSince = null;
        else _unfocusedSince ??= now;
        var away = minimised || (_unfocusedSince is { } since && now - since >= FocusGraceSeconds);
        if (away) lifecycle.Pause();
        else lifecycle.Resume();
    }
}
