namespace Zorpa.Engine;

/// <summary>The kinds of <see cref="Paint"/>.</summary>
public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
