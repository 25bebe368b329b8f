using Zorpa.Engine;

namespace Zorpa.Common.Input;

/// <summary>
/// The keys of play, the same in every game: the board cursor's arrows, Enter and Space to act, undo and
/// redo, the keys card. Each reader consumes the press it acts on, so a key does one thing per frame.
/// </summary>
public static class PlayKeys
{
    /// <summary>The bottle keys of the water sort, in bottle order: 1-9, 0, then Q W E R T Y.</summary>
    public static readonly Key[] BottleKeys =
        [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0, Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y];

    /// <summary>Ctrl+Z, or U alone.</summary>
    public static bool Undo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.AltHeld) return false;
        if (input.ControlHeld && !input.ShiftHeld && input.GetKeyDown(Key.Z)) return Take(input, Key.Z);
        if (!input.ControlHeld && !input.ShiftHeld && input.GetKeyDown(Key.U)) return Take(input, Key.U);
        return false;
    }

    /// <summary>Ctrl+Y, Ctrl+Shift+Z, or Shift+U.</summary>
    public static bool Redo(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.AltHeld) return false;
        if (input.ControlHeld && input.GetKeyDown(Key.Y)) return Take(input, Key.Y);
        if (input.ControlHeld && input.ShiftHeld && input.GetKeyDown(Key.Z)) return Take(input, Key.Z);
        if (!input.ControlHeld && input.ShiftHeld && input.GetKeyDown(Key.U)) return Take(input, Key.U);
        return false;
    }

    /// <summary>F1, or ? (Shift and the slash key): the card of the screen's keys.</summary>
    public static bool Help(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.GetKeyDown(Key.F1)) return Take(input, Key.F1);
        return input.GetKeyDown(Key.Slash) && Take(input, Key.Slash);
    }

    /// <summary>Enter or Space, without Shift: the board cursor's action.</summary>
    public static bool Act(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.ControlHeld || input.ShiftHeld) return false;
        if (input.GetKeyDown(Key.Enter)) return Take(input, Key.Enter);
        return input.GetKeyDown(Key.Space) && Take(input, Key.Space);
    }

    /// <summary>Shift+Enter or Shift+Space: the board cursor's other-way action.</summary>
    public static bool ActBack(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.ControlHeld || !input.ShiftHeld) return false;
        if (input.GetKeyDown(Key.Enter)) return Take(input, Key.Enter);
        return input.GetKeyDown(Key.Space) && Take(input, Key.Space);
    }

    /// <summary>The arrow pressed this frame as a step on the screen (x right, y down), consumed; (0, 0) when none.</summary>
    public static (int X, int Y) Arrow(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.GetKeyDown(Key.Left) && Take(input, Key.Left)) return (-1, 0);
        if (input.GetKeyDown(Key.Right) && Take(input, Key.Right)) return (1, 0);
        if (input.GetKeyDown(Key.Up) && Take(input, Key.Up)) return (0, -1);
        if (input.GetKeyDown(Key.Down) && Take(input, Key.Down)) return (0, 1);
        return (0, 0);
    }

    /// <summary>The bottle number key pressed this frame (0 for the first bottle), consumed; -1 when none.</summary>
    public static int Bottle(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.ControlHeld || input.AltHeld || input.ShiftHeld) return -1;
        for (var i = 0; i < BottleKeys.Length; i++)
            if (input.GetKeyDown(BottleKeys[i]) && Take(input, BottleKeys[i])) return i;
        return -1;
    }

    private static bool Take(InputState input, Key key)
    {
        input.ConsumeKey(key);
        return true;
    }
}
