using System.Diagnostics;

namespace Zorpa.Desktop;

/// <summary>
/// The loop's own clock. raylib measures frame time only when a frame is presented, so frames skipped by the
/// present gate take their time from here, and wait here for the next frame's turn instead of spinning.
/// </summary>
internal sealed class FramePacer
{
    private const double FrameSeconds60 = 1.0 / 60;

    // After this long without a change the loop ticks at half rate: a still screen costs half as much, and
    // a hover or click still shows within two frames.
    private const double RestAfterSeconds = 0.5;
    private const double RestingFrameSeconds = 1.0 / 30;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrame;
    private double _stillSince = -1;
    private bool _started;

    /// <summary>
    /// Seconds since the previous call: the real time the coming world frame covers. The first frame covers
    /// none, as with raylib's own frame time, so a scene's first frame always sees no time pass.
    /// </summary>
    public float FrameSeconds()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!_started)
        {
            _started = true;
            _lastFrame = now;
            return 0;
        }
        var dt = now - _lastFrame;
        _lastFrame = now;
        return (float)dt;
    }

    /// <summary>Notes that the frame was presented: the screen is not resting.</summary>
    public void Presented() => _stillSince = -1;

    /// <summary>
    /// Sleeps until the next frame's turn: a sixtieth of a second after the current frame began, or a
    /// thirtieth once nothing has changed for half a second.
    /// </summary>
    public void WaitForNextFrame()
    {
        if (_stillSince < 0) _stillSince = _lastFrame;
        var step = _lastFrame - _stillSince >= RestAfterSeconds ? RestingFrameSeconds : FrameSeconds60;
        var left = _lastFrame + step - _clock.Elapsed.TotalSeconds;
        if (left <= 0.0005) return;
        // The host is the frame loop itself: between two frames with nothing to draw, sleeping is the pacing.
#pragma warning disable RS0030
        Thread.Sleep((int)(left * 1000));
#pragma warning restore RS0030
    }
}
