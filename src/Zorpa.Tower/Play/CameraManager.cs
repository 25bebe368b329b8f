/*
 * Moves the camera once per frame in LateUpdate, in one of two modes. While the static
 * shouldResetPosition is set, which GameManagerTower does when a game ends, it sinks towards the
 * position stored in Start; otherwise it climbs after the manager's active block.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Climbs the camera with the tower, never faster than <see cref="speed"/>; after a game it sinks back to
/// where it started, at <see cref="downSpeed"/>.
/// </summary>
public sealed class CameraManager : Component
{
    public float speed = 1f;
    public float movementYOffset = 2f;
    public Vector3 initialPosition;

    public static float downSpeed = 2f;
    public static bool shouldResetPosition;

    static CameraManager() => GameStatics.Register(static () =>
    {
        downSpeed = 2f;
        shouldResetPosition = false;
    });

    protected override void Start() => initialPosition = Transform.Position;

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (shouldResetPosition)
        {
            var down = Time.DeltaTime * downSpeed;
            // Sinks only while a whole step stays above the start; the last step lands on
            // initialPosition exactly and clears the flag, so climbing can resume.
            if (initialPosition.Y < p.Y - down)
            {
                Transform.Position = p with { Y = p.Y - down };
            }
            else
            {
                Transform.Position = initialPosition;
                shouldResetPosition = false;
            }
            return;
        }
        var block = GameManagerTower.Instance?.activeBlock;
        if (block == null || block.IsDestroyed) return;
        var up = Time.DeltaTime * speed;
        // Steps only if the whole step fits: with the block at 5 and an offset of 2, the camera
        // stops at or just below 3.
        if (p.Y + up <= block.Transform.Position.Y - movementYOffset) Transform.Position = p with { Y = p.Y + up };
    }
}
