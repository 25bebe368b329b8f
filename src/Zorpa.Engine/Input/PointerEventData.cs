using System.Numerics;

namespace Zorpa.Engine;

/// <summary>What a pointer handler is told: where the pointer is and where the press began.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The pointer in world units of the main camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    public GameObject? PressedObject { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler to stop the event reaching anything below.</summary>
    public bool Used { get; set; }
}
