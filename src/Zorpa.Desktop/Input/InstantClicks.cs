using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Gives the game the clicks raylib loses: a press and release that reach raylib in one poll (a touchpad's
/// tap-to-click, synthetic input) leave its button state unchanged. The X server's raw events still show
/// both; a click seen there that raylib did not report by the frame after its release is fed to the game
/// as a press and release in one frame, where the mouse is.
/// </summary>
internal sealed class InstantClicks : IDisposable
{
    // X button numbers of the engine's buttons 0, 1 and 2 (left, right, middle).
    private static readonly int[] XButtons = [1, 3, 2];
    private static readonly MouseButton[] RaylibButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly XRawButtons _raw;
    private readonly ButtonTrack[] _tracks = [new(), new(), new()];
    private int _frame;

    // Made once: a lambda written in Feed would capture its locals and allocate every frame.
    private readonly Action<int, bool> _onButton;
    private bool _onWindow;

    private InstantClicks(XRawButtons raw)
    {
        _raw = raw;
        _onButton = OnButton;
    }

    /// <summary>True while a click the X server reported has not been matched or fed yet.</summary>
    public bool Pending => Array.Exists(_tracks, t => t.Pending);

    /// <summary>How many clicks were fed that raylib had lost.</summary>
    public int Recovered { get; private set; }

    /// <summary>Starts watching the X server's button events; null (with a log line) where that is not possible.</summary>
    public static InstantClicks? TryStart(ILog log)
    {
        var raw = XRawButtons.TryOpen(out var problem);
        if (raw != null) return new InstantClicks(raw);
        log.Info("Clicks shorter than a frame may be missed: " + problem + ".");
        return null;
    }

    /// <summary>Call once a frame after raylib's own input was fed.</summary>
    public void Feed(InputState input)
    {
        _frame++;
        for (var i = 0; i < _tracks.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(RaylibButtons[i])) _tracks[i].LastRaylibPress = _frame;
        }
        _onWindow = Raylib.IsCursorOnScreen();
        _raw.Drain(_onButton);
        for (var i = 0; i < _tracks.Length; i++)
        {
            while (_tracks[i].TakeLostClick(_frame))
            {
                input.FeedButton(i, true);
                input.FeedButton(i, false);
                Recovered++;
            }
        }
    }

    public void Dispose() => _raw.Dispose();

    private void OnButton(int button, bool pressed)
    {
        var i = Array.IndexOf(XButtons, button);
        if (i < 0 || !_onWindow) return;
        _tracks[i].Raw(pressed, _frame);
    }

    /// <summary>One button's raw clicks waiting to be matched against what raylib reported.</summary>
    private sealed class ButtonTrack
    {
        private readonly Queue<(int Pressed, int Released)> _clicks = new();
        private int _rawPressFrame = -1;

        public int LastRaylibPress { get; set; } = -1;

        public bool Pending => _rawPressFrame >= 0 || _clicks.Count > 0;

        public void Raw(bool pressed, int frame)
        {
            if (pressed) _rawPressFrame = frame;
            else if (_rawPressFrame >= 0)
            {
                _clicks.Enqueue((_rawPressFrame, frame));
                _rawPressFrame = -1;
            }
        }

        /// <summary>
        /// True for a click whose release is at least a frame old and that raylib never reported: raylib sees a
        /// press at the frame our reader does or one later, since it polls at the end of the frame.
        /// </summary>
        public bool TakeLostClick(int frame)
        {
            while (_clicks.Count > 0 && frame > _clicks.Peek().Released)
            {
                var click = _clicks.Dequeue();
                if (LastRaylibPress < click.Pressed) return true;
            }
            return false;
        }
    }
}
