/*
 * Polls raylib for one frame and replays what changed as pointer, button, wheel, key and text
 * calls on an InputState. Feed runs the whole sequence and ends with the gamepad, whose buttons
 * arrive as ordinary keys. The static tables translate raylib's codes, and no state is kept here
 * between frames.
 */
using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>Copies raylib's mouse, keyboard and gamepad events of the frame into the world's input, in viewport pixels.</summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Must stay above KeyByCode: static fields initialise in textual order, and that dictionary is
    /// built from this array. Two raylib keys may share an engine key, as both Enter keys do, but a
    /// raylib key listed twice would make ToDictionary throw.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyTable();
    private static readonly Dictionary<int, Key> KeyByCode = Keys.ToDictionary(k => (int)k.Raylib, k => k.Engine);
    /// <summary>
    /// The position here is the button number given to FeedButton: 0 left, 1 right, 2 middle.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    // The first gamepad plays as the keys: the D-pad as the arrows, A as Enter and B as Esc (back).
    private static readonly (GamepadButton Pad, Key Engine)[] PadKeys =
    [
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightFaceRight, Key.Escape),
    ];

    /// <summary>Feeds this frame's events; presses come before releases so a click inside one frame still counts.</summary>
    public static void Feed(InputState input, Viewport viewport)
    {
        var mouse = Raylib.GetMousePosition();
        var inside = Raylib.IsCursorOnScreen() && viewport.Contains(mouse.X, mouse.Y);
        // With the viewport's left edge at 100, a mouse at 130 becomes 30; left of that edge the
        // result is negative, so the inside flag goes along.
        input.FeedPointer(new Vector2(mouse.X - viewport.X, mouse.Y - viewport.Y), inside);

        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[i])) input.FeedButton(i, true);
            if (Raylib.IsMouseButtonReleased(Buttons[i])) input.FeedButton(i, false);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.FeedWheel(wheel);

        // raylib's queue keeps every press of the frame, even one released before the frame ended,
        // which its pressed/released state checks miss.
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            if (!KeyByCode.TryGetValue(code, out var key)) continue;
            input.FeedKey(key, true);
            // A key already up again gets its release at once, so a quick tap arrives as press,
            // then release.
            if (!Raylib.IsKeyDown((KeyboardKey)code)) input.FeedKey(key, false);
        }
        // Catches releases of keys held since earlier frames, which the press queue does not
        // carry. A key still down after its queued press is fed as pressed a second time here.
        foreach (var (rk, ek) in Keys)
        {
            if (Raylib.IsKeyPressed(rk)) input.FeedKey(ek, true);
            if (Raylib.IsKeyReleased(rk)) input.FeedKey(ek, false);
        }

        int typed;
        // ConvertFromUtf32 throws for surrogates and for values above 0x10FFFF, so those are
        // dropped while the queue keeps draining.
        while ((typed = Raylib.GetCharPressed()) != 0)
            if (typed is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.FeedText(char.ConvertFromUtf32(typed));

        FeedGamepad(input);
    }

    private static void FeedGamepad(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var (pad, key) in PadKeys)
        {
            if (Raylib.IsGamepadButtonPressed(0, pad)) input.FeedKey(key, true);
            if (Raylib.IsGamepadButtonReleased(0, pad)) input.FeedKey(key, false);
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        };
        // Relies on both enums numbering these runs consecutively: i = 11 pairs F12 with F12.
        for (var i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (var i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) table.Add((KeyboardKey.Zero + i, Key.D0 + i));
        return [.. table];
    }
}
