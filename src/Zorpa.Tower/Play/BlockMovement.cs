using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Slides a block back and forth along x between its range's ends, bouncing (and maybe speeding up) at each.</summary>
public sealed class BlockMovement : Component
{
    public float speed = 2f;
    public float speedIncrement = 1f;
    public float maxSpeed = 6f;
    public float maxMovementLeft = -2f;
    public float maxMovementRight = 2f;
    public int direction = 1;
    public bool shouldMove;
    public bool shouldIncreaseSpeed;

    public void startMovement() => shouldMove = true;

    public void stopMovement() => shouldMove = false;

    protected override void OnEnable() => GameManagerTower.onGamePausedEvent += stopMovement;

    protected override void OnDisable() => GameManagerTower.onGamePausedEvent -= stopMovement;

    protected override void Update()
    {
        if (!shouldMove) return;
        var p = Transform.Position;
        var step = Time.DeltaTime * speed * direction;
        if (p.X + step > maxMovementRight || p.X + step < maxMovementLeft)
        {
            // A bounce turns the block and costs it this frame's step.
            direction = -direction;
            if (shouldIncreaseSpeed && speed < maxSpeed) speed += speedIncrement;
            return;
        }
        Transform.Position = new Vector3(p.X + step, p.Y, p.Z);
    }
}
