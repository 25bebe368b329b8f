namespace Zorpa.Engine;

/// <summary>The game's portrait screen in pixels, as the host lays it out inside its window.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>True while the window is in full screen; the host keeps it current.</summary>
    public bool FullScreen { get; set; }

    /// <summary>
    /// False while the window is in the background (the host keeps it current). Endless decorations such as
    /// pulses and turning rays rest then, so a window nobody looks at costs nothing to draw.
    /// </summary>
    public bool Focused { get; set; } = true;

    /// <summary>A request to save the next presented frame as a PNG; the host fulfils it.</summary>
    public string? PendingCapturePath { get; private set; }

    /// <summary>Paths written by the host for captures asked for so far, in order.</summary>
    public List<string> Captures { get; } = [];

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Asks the host to write the frame being drawn to <paramref name="path"/> as a PNG.</summary>
    public void CaptureScreenshot(string path) => PendingCapturePath = path;

    /// <summary>Called by the host once it has handled the pending capture.</summary>
    public string? TakeCaptureRequest()
    {
        var p = PendingCapturePath;
        PendingCapturePath = null;
        if (p != null) Captures.Add(p);
        return p;
    }
}
