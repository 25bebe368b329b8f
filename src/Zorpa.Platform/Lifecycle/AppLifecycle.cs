namespace Zorpa.Platform.Lifecycle;

/// <summary>
/// Whether the app is in the background. The desktop host reports a minimised window (or one that has been
/// without the focus for half an hour) as a pause and its return as a resume; a headless test reports both itself.
/// Listeners run on the frame loop's thread, between frames, in the order they subscribed.
/// </summary>
public sealed class AppLifecycle
{
    /// <summary>True while the app is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How many times the app came back from the background.</summary>
    public int Resumes { get; private set; }

    /// <summary>Raised with true when the app goes to the background and false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Reports that the app went to the background; a repeated report is ignored.</summary>
    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        PauseChanged?.Invoke(true);
    }

    /// <summary>Reports that the app came back; ignored when it was not paused.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Resumes++;
        PauseChanged?.Invoke(false);
    }
}
