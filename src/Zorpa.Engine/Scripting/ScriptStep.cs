using System.Numerics;

namespace Zorpa.Engine;

/// <summary>One parsed line of a play script: its line number and text for messages, and its arguments.</summary>
public sealed record ScriptStep(int Line, string Source, ScriptCommand Command)
{
    /// <summary>The label of a tap or wait-for, the file of a shot, the key of expect-pref.</summary>
    public string Text { get; init; } = "";

    /// <summary>The expected value of expect-pref.</summary>
    public string Value { get; init; } = "";

    /// <summary>The point of a tap-at, or the start of a drag, in game-screen units.</summary>
    public Vector2 From { get; init; }

    /// <summary>The end of a drag, in game-screen units.</summary>
    public Vector2 To { get; init; }

    /// <summary>The objects a drag-through passes, by name, in order.</summary>
    public IReadOnlyList<string> Names { get; init; } = [];

    /// <summary>The key of a key step.</summary>
    public Key Key { get; init; }

    /// <summary>The modifiers a key step holds around its key (Ctrl, Shift, Alt), in the order written.</summary>
    public IReadOnlyList<Key> Modifiers { get; init; } = [];

    /// <summary>The length of a wait, in seconds.</summary>
    public double Seconds { get; init; }
}
