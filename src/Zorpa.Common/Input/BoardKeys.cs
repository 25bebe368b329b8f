using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common.Input;

/// <summary>
/// The rule that shares the keyboard between a board cursor and the screen's buttons. While the board is
/// open (no dialog over it) the arrows, Enter and Space are the cursor's; Tab still brings the focus ring to
/// the buttons, and then Enter and Space press the button under the ring until an arrow takes the keys back to
/// the board. Under a dialog the focus ring has every key. The cursor shows from the first board key and hides
/// on a mouse press, so mouse players never see it.
/// </summary>
public sealed class BoardKeys(World world)
{
    private readonly World _world = world ?? throw new ArgumentNullException(nameof(world));
    private bool _claimed;

    /// <summary>True while the cursor is drawn: after a board key, until the next mouse press.</summary>
    public bool CursorVisible { get; private set; }

    /// <summary>
    /// Call once a frame from the board's update with whether the board is open to keys. Gives the arrows to
    /// the cursor from the next frame, or back to the focus ring.
    /// </summary>
    public void Frame(bool boardOpen)
    {
        if (_world.Input.PrimaryDown) CursorVisible = false;
        if (_claimed != boardOpen)
        {
            _claimed = boardOpen;
            _world.Ui.Focus.ArrowsMoveFocus = !boardOpen;
        }
        if (!boardOpen)
        {
            CursorVisible = false;
            return;
        }
        // An arrow takes the keys back from the ring to the board, on boards that have no cursor too.
        var input = _world.Input;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down))
            _world.Ui.Focus.HideRing();
    }

    /// <summary>Gives the keys back to the focus ring (the board is leaving).</summary>
    public void Release()
    {
        if (_claimed) _world.Ui.Focus.ArrowsMoveFocus = true;
        _claimed = false;
        CursorVisible = false;
    }

    /// <summary>The arrow pressed for the cursor this frame; the cursor shows and the focus ring hides.</summary>
    public (int X, int Y) Arrow()
    {
        if (!_claimed) return (0, 0);
        var step = PlayKeys.Arrow(_world.Input);
        if (step != (0, 0)) Show();
        return step;
    }

    /// <summary>Enter or Space for the cursor, unless the focus ring has them.</summary>
    public bool Act()
    {
        if (!_claimed || _world.Ui.Focus.RingVisible || !PlayKeys.Act(_world.Input)) return false;
        Show();
        return true;
    }

    /// <summary>Shift+Enter or Shift+Space for the cursor, unless the focus ring has them.</summary>
    public bool ActBack()
    {
        if (!_claimed || _world.Ui.Focus.RingVisible || !PlayKeys.ActBack(_world.Input)) return false;
        Show();
        return true;
    }

    /// <summary>Undo keys, while the board is open.</summary>
    public bool Undo() => _claimed && PlayKeys.Undo(_world.Input);

    /// <summary>Redo keys, while the board is open.</summary>
    public bool Redo() => _claimed && PlayKeys.Redo(_world.Input);

    /// <summary>Shows the cursor and hides the focus ring: a key of the board was used.</summary>
    public void Show()
    {
        CursorVisible = true;
        _world.Ui.Focus.HideRing();
    }

    /// <summary>True when a control or dialog of the UI, not part of <paramref name="board"/>, lies at this screen point.</summary>
    public bool Covered(Vector2 screen, Transform? board = null)
    {
        var hit = _world.Ui.Raycast(screen);
        if (hit == null) return false;
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t == board) return false;
        return true;
    }
}
