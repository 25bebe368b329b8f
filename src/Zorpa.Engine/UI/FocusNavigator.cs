using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Keyboard focus over the UI, reached as <see cref="UiSystem.Focus"/>. Tab and Shift+Tab step through the
/// controls a player could click (enabled, shown, not covered by a dialog or veil) in reading order, top to
/// bottom and left to right; the arrows move to the nearest control that way (or on in reading order when
/// none lies that way), except that left and right move a focused slider; Enter or Space clicks the
/// focused control. The focus ring shows from the first of
/// these keys and hides on the next mouse press, so mouse players never see it. Keys it acts on are
/// consumed for the frame and do not reach the scene; Esc is left to the screens.
/// </summary>
public sealed class FocusNavigator
{
    private readonly UiSystem _ui;
    private readonly List<Selectable> _candidates = [];
    private readonly List<Selectable> _row = [];
    private Sprite? _ringSprite;
    private Selectable? _focused;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>False stops all focus handling (a screen that reads these keys itself, such as a board cursor).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False leaves the arrow keys to the scene while Tab, Enter and Space still work.</summary>
    public bool ArrowsMoveFocus { get; set; } = true;

    /// <summary>True while the ring is shown: after a focus key, until the next mouse press.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The control the ring is on, when it is still one a player could click.</summary>
    public Selectable? Focused => _focused != null && IsReachable(_focused) ? _focused : null;

    /// <summary>The colour of the ring; a game's theme sets it.</summary>
    public Color RingColor { get; set; } = new(1f, 0.86f, 0.25f);

    /// <summary>The ring's line width and how far it stands out from the control, in screen pixels.</summary>
    public float RingWidth { get; set; } = 4f;

    /// <summary>Shows the ring on the focused control, or on the first one (a board cursor handed the keyboard over).</summary>
    public void ShowRing()
    {
        if (Focused == null) _focused = First(forward: true);
        RingVisible = _focused != null;
    }

    /// <summary>Hides the ring until the next focus key (a board cursor took the keyboard back).</summary>
    public void HideRing() => RingVisible = false;

    /// <summary>Moves the focus to <paramref name="control"/> (the ring shows only once a key was pressed).</summary>
    public void Focus(Selectable? control) => _focused = control;

    /// <summary>The controls focus can reach now, in reading order.</summary>
    public IReadOnlyList<Selectable> Candidates()
    {
        Collect();
        return _candidates;
    }

    internal void Route(InputState input)
    {
        if (input.PrimaryDown) RingVisible = false;
        if (!Enabled) return;
        var tab = input.GetKeyDown(Key.Tab);
        var arrow = ArrowsMoveFocus ? ArrowPressed(input) : default;
        var press = RingVisible && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space));
        if (!tab && arrow == default && !press)
        {
            if (RingVisible && _focused != null && !IsReachable(_focused)) _focused = First(forward: true);
            return;
        }

        Collect();
        if (_candidates.Count == 0) return;
        var current = _focused != null && _candidates.Contains(_focused) ? _focused : null;
        if (press)
        {
            if (current == null) _focused = _candidates[0];
            else Press(current);
            input.ConsumeKey(Key.Enter);
            input.ConsumeKey(Key.Space);
            RingVisible = true;
            return;
        }

        var forward = tab ? !input.ShiftHeld : arrow.X > 0 || arrow.Y > 0;
        if (!RingVisible || current == null)
            _focused = current ?? _candidates[forward ? 0 : _candidates.Count - 1];
        else if (tab)
            _focused = Step(current, forward);
        else if (arrow.X != 0 && current is Slider slider)
            Nudge(slider, MathF.Sign(arrow.X));
        else
            _focused = Toward(current, arrow) ?? Step(current, forward);
        RingVisible = true;
        input.ConsumeKey(Key.Tab);
        input.ConsumeKey(Key.Left);
        input.ConsumeKey(Key.Right);
        input.ConsumeKey(Key.Up);
        input.ConsumeKey(Key.Down);
    }

    internal void Draw(DrawList list)
    {
        if (!RingVisible || Focused is not { } focused) return;
        var r = focused.RectTransform.ScreenRectNow;
        var pad = RingWidth * 1.5f;
        var size = new Vector2(r.Width + 2 * pad, r.Height + 2 * pad);
        var cmd = DrawCommand.ForSprite(RingSprite(), Matrix3x2.CreateTranslation(r.X - pad, r.Y - pad), size, RingColor);
        cmd.Sliced = true;
        list.Add(cmd, 0, 0);
    }

    // Drawn once: a rounded outline whose 9-slice keeps the line width at any control size.
    private Sprite RingSprite() => _ringSprite ??= Sprite.Custom("focus-ring", 64, 64,
        c => c.StrokeRoundedRect(2, 2, 60, 60, 18, 5, Color.White), border: SpriteBorder.All(24));

    private static void Press(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.Press();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    // Left and right on a slider move it a tenth of its range (at least one step of a whole-number slider).
    private static void Nudge(Slider slider, int direction)
    {
        var step = (slider.MaxValue - slider.MinValue) / 10f;
        if (slider.WholeNumbers) step = MathF.Max(1, MathF.Round(step));
        slider.Value += direction * step;
    }

    private static Vector2 ArrowPressed(InputState input)
    {
        if (input.GetKeyDown(Key.Left)) return new Vector2(-1, 0);
        if (input.GetKeyDown(Key.Right)) return new Vector2(1, 0);
        if (input.GetKeyDown(Key.Up)) return new Vector2(0, -1);
        if (input.GetKeyDown(Key.Down)) return new Vector2(0, 1);
        return default;
    }

    private Selectable? First(bool forward)
    {
        Collect();
        return _candidates.Count == 0 ? null : _candidates[forward ? 0 : _candidates.Count - 1];
    }

    private Selectable Step(Selectable from, bool forward)
    {
        var i = _candidates.IndexOf(from);
        var n = _candidates.Count;
        return _candidates[((i + (forward ? 1 : -1)) % n + n) % n];
    }

    // The nearest control whose centre lies within 45 degrees of the arrow, distance across it counting double.
    private Selectable? Toward(Selectable from, Vector2 direction)
    {
        var origin = from.RectTransform.ScreenRectNow.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from) continue;
            var d = c.RectTransform.ScreenRectNow.Center - origin;
            var along = Vector2.Dot(d, direction);
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along <= 0.5f || across > along) continue;
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    // Reading order: sorted by centre height, cut into rows where a centre lies below half the row's first
    // control, each row left to right.
    private void Collect()
    {
        _candidates.Clear();
        foreach (var s in _ui.Selectables)
            if (IsReachable(s)) _candidates.Add(s);
        _candidates.Sort(static (a, b) => a.RectTransform.ScreenRectNow.Center.Y.CompareTo(b.RectTransform.ScreenRectNow.Center.Y));
        var start = 0;
        while (start < _candidates.Count)
        {
            var head = _candidates[start].RectTransform.ScreenRectNow;
            var end = start + 1;
            while (end < _candidates.Count && _candidates[end].RectTransform.ScreenRectNow.Center.Y - head.Center.Y < head.Height * 0.5f) end++;
            _row.Clear();
            for (var i = start; i < end; i++) _row.Add(_candidates[i]);
            _row.Sort(static (a, b) => a.RectTransform.ScreenRectNow.Center.X.CompareTo(b.RectTransform.ScreenRectNow.Center.X));
            for (var i = start; i < end; i++) _candidates[i] = _row[i - start];
            start = end;
        }
    }

    // A control counts when a click at its centre would reach it: shown, enabled (or on its way in) and
    // not under a veil, a dialog or an ad.
    private bool IsReachable(Selectable s)
    {
        if (s.IsDestroyed || !s.IsActiveAndEnabled || !s.Interactable) return false;
        if (!s.IsInteractable() && !(s is Button { Arming: true })) return false;
        var rt = s.RectTransform;
        if (rt.InheritedAlpha < 0.05f) return false;
        var r = rt.ScreenRectNow;
        if (r.Width < 1 || r.Height < 1) return false;
        var hit = _ui.RaycastAt(r.Center);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == s.Transform) return true;
        return false;
    }
}
