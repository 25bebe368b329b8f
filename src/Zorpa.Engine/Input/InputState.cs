using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Mouse, touch and keyboard state of the current frame. Hosts feed presses and releases as events
/// between frames, so a press and release inside one frame still count. Positions are screen pixels
/// of the game's portrait screen, origin top-left.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly bool[] _feedButton = new bool[ButtonCount];
    private readonly bool[] _feedPressed = new bool[ButtonCount];
    private readonly bool[] _feedReleased = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[(int)Key.Count];
    private readonly bool[] _keyDown = new bool[(int)Key.Count];
    private readonly bool[] _keyUp = new bool[(int)Key.Count];
    private readonly bool[] _feedKey = new bool[(int)Key.Count];
    private readonly bool[] _feedKeyPressed = new bool[(int)Key.Count];
    private readonly bool[] _feedKeyReleased = new bool[(int)Key.Count];
    private readonly bool[] _reserved = new bool[(int)Key.Count];
    private readonly bool[] _reservedDown = new bool[(int)Key.Count];
    private readonly List<ModalLayer> _modals = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _feedTouches = [];
    private readonly System.Text.StringBuilder _feedText = new();
    private Vector2 _feedPosition;
    private float _feedWheel;

    /// <summary>The characters typed this frame, in order (empty on most frames).</summary>
    public string TypedText { get; private set; } = "";

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float MouseWheel { get; private set; }
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>False while the pointer is outside the game's screen (on the bars or outside the window).</summary>
    public bool PointerInside { get; private set; } = true;

    /// <summary>
    /// True when this frame brought any event: the pointer moved, a button or key went down or up, the wheel
    /// turned or a touch was reported. Hosts use it to decide whether a still screen must be drawn again.
    /// </summary>
    public bool AnyEvent { get; private set; }

    public bool GetMouseButtonDown(int button) => InRange(button) && _buttonDown[button];
    public bool GetMouseButton(int button) => InRange(button) && _buttonHeld[button];
    public bool GetMouseButtonUp(int button) => InRange(button) && _buttonUp[button];

    public bool GetKeyDown(Key key) => _keyDown[(int)key];

    /// <summary>
    /// Keeps a key's presses from everyone but the reserver (a screen laid over the game, so its Esc does not
    /// also take the game back): while reserved, the key reads as never pressed and <see cref="ReservedKeyDown"/>
    /// tells of its presses.
    /// </summary>
    public void Reserve(Key key, bool reserved) => _reserved[(int)key] = reserved;

    /// <summary>True in the frame a reserved key went down.</summary>
    public bool ReservedKeyDown(Key key) => _reservedDown[(int)key];
    public bool GetKey(Key key) => _keyHeld[(int)key];
    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    /// <summary>Takes this frame's press of <paramref name="key"/>: later readers see it as not pressed this frame.</summary>
    public void ConsumeKey(Key key) => _keyDown[(int)key] = false;

    /// <summary>Either Shift key is held.</summary>
    public bool ShiftHeld => _keyHeld[(int)Key.LeftShift] || _keyHeld[(int)Key.RightShift];

    /// <summary>Either Ctrl key is held.</summary>
    public bool ControlHeld => _keyHeld[(int)Key.LeftControl] || _keyHeld[(int)Key.RightControl];

    /// <summary>Either Alt key is held.</summary>
    public bool AltHeld => _keyHeld[(int)Key.LeftAlt] || _keyHeld[(int)Key.RightAlt];

    /// <summary>The back key (Esc on the desktop) was pressed this frame.</summary>
    public bool BackPressed => _keyDown[(int)Key.Escape];

    /// <summary>True when a primary press began this frame (mouse button 0 or a new touch).</summary>
    public bool PrimaryDown => _buttonDown[0];
    public bool PrimaryHeld => _buttonHeld[0];
    public bool PrimaryUp => _buttonUp[0];

    // Host side: events between frames.
    public void FeedPointer(Vector2 position, bool inside = true)
    {
        _feedPosition = position;
        PointerInsideFeed = inside;
    }

    private bool PointerInsideFeed { get; set; } = true;

    /// <summary>
    /// A button went down or up. A press made while the pointer is outside the game's screen (on the bars)
    /// is no press at all, and its release is then ignored too: the bars belong to no game.
    /// </summary>
    public void FeedButton(int button, bool down)
    {
        if (!InRange(button) || _feedButton[button] == down) return;
        if (down && !PointerInsideFeed) return;
        _feedButton[button] = down;
        if (down) _feedPressed[button] = true;
        else _feedReleased[button] = true;
    }

    public void FeedKey(Key key, bool down)
    {
        var k = (int)key;
        if (_feedKey[k] == down) return;
        _feedKey[k] = down;
        if (down) _feedKeyPressed[k] = true;
        else _feedKeyReleased[k] = true;
    }

    public void FeedWheel(float delta) => _feedWheel += delta;

    public void FeedTouch(Touch touch) => _feedTouches.Add(touch);

    /// <summary>A typed character (as the keyboard layout makes it); control characters are dropped.</summary>
    public void FeedText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text)
            if (!char.IsControl(c)) _feedText.Append(c);
    }

    /// <summary>Turns the events fed since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        MouseDelta = _feedPosition - MousePosition;
        MousePosition = _feedPosition;
        PointerInside = PointerInsideFeed;
        MouseWheel = _feedWheel;
        _feedWheel = 0;
        for (var i = 0; i < ButtonCount; i++)
        {
            _buttonDown[i] = _feedPressed[i];
            _buttonUp[i] = _feedReleased[i];
            _buttonHeld[i] = _feedButton[i] || _feedPressed[i];
            _feedPressed[i] = _feedReleased[i] = false;
        }
        for (var i = 0; i < _keyHeld.Length; i++)
        {
            _keyDown[i] = _feedKeyPressed[i];
            _keyUp[i] = _feedKeyReleased[i];
            _keyHeld[i] = _feedKey[i] || _feedKeyPressed[i];
            _feedKeyPressed[i] = _feedKeyReleased[i] = false;
            _reservedDown[i] = _reserved[i] && _keyDown[i];
            if (_reserved[i]) _keyDown[i] = _keyUp[i] = _keyHeld[i] = false;
        }
        TypedText = _feedText.Length == 0 ? "" : _feedText.ToString();
        _feedText.Clear();
        _touches.Clear();
        _touches.AddRange(_feedTouches);
        _feedTouches.Clear();
        AnyEvent = MouseDelta != Vector2.Zero || MouseWheel != 0 || _touches.Count > 0 || TypedText.Length > 0
            || Array.IndexOf(_buttonDown, true) >= 0 || Array.IndexOf(_buttonUp, true) >= 0
            || Array.IndexOf(_keyDown, true) >= 0 || Array.IndexOf(_keyUp, true) >= 0;
    }

    /// <summary>True while a <see cref="ModalLayer"/> is open: the scene below gets no input.</summary>
    public bool ModalOpen => _modals.Count > 0;

    internal void OpenModal(ModalLayer layer)
    {
        _modals.Remove(layer);
        _modals.Add(layer);
    }

    internal void CloseModal(ModalLayer layer) => _modals.Remove(layer);

    /// <summary>
    /// Under an open modal layer, hands this frame's Esc to the topmost layer and makes the rest of the frame
    /// read as idle. Called after the UI took its pointer and focus keys, before the scene's updates.
    /// </summary>
    internal void WithholdForModal()
    {
        if (_modals.Count == 0) return;
        var back = _keyDown[(int)Key.Escape] || _reservedDown[(int)Key.Escape];
        for (var i = 0; i < _modals.Count; i++) _modals[i].TakeBack(back && i == _modals.Count - 1);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        Array.Clear(_keyHeld);
        Array.Clear(_reservedDown);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_buttonHeld);
        _touches.Clear();
        MouseWheel = 0;
        TypedText = "";
    }

    private static bool InRange(int button) => button is >= 0 and < ButtonCount;
}
