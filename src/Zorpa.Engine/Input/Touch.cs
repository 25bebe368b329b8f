using System.Numerics;

namespace Zorpa.Engine;

/// <summary>The phase of a touch in the current frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, in screen pixels (origin top-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
