namespace Zorpa.Engine;

/// <summary>Clips everything below this object, for drawing and for the pointer, to its rect's screen bounds.</summary>
public sealed class RectClip : UiBehaviour
{
}
