using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Decides whether a frame is drawn and presented. A frame whose draw list equals the one on screen, with no
/// input, no window change and no screenshot waiting, would show the same picture: it is skipped, and the
/// loop only polls input and runs the world's timers until something changes.
/// </summary>
internal sealed class PresentGate
{
    private readonly DrawListSnapshot _onScreen = new();

    /// <summary>Frames presented since the gate was made.</summary>
    public long Presented { get; private set; }

    /// <summary>Frames skipped because nothing would have changed on screen.</summary>
    public long Skipped { get; private set; }

    /// <summary>
    /// True when the frame must be drawn: the picture changed, input arrived (it may be a hover the next frame
    /// shows), the window changed (a resize, focus, or a surface that may have been lost), or a capture waits.
    /// </summary>
    public bool ShouldPresent(DrawList list, bool inputArrived, bool windowChanged, bool capturePending)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!inputArrived && !windowChanged && !capturePending && _onScreen.Matches(list))
        {
            Skipped++;
            return false;
        }
        _onScreen.Store(list);
        Presented++;
        return true;
    }
}
