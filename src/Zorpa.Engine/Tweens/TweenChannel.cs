namespace Zorpa.Engine;

/// <summary>The value a tween writes each frame.</summary>
internal enum TweenChannel
{
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    LocalPositionX,
    LocalPositionY,
    Scale,
    Angle,
    LocalAngle,
    Tint,
    Alpha,
    Float,
    Vector,
    Color,
    PunchScale,
    ShakePosition,
}
