using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>Lets a cut-off piece fall for as long as it exists.</summary>
public sealed class BrokenBlockMovement : Component
{
    public float speed = 2f;

    protected override void Update() => Transform.Position -= new Vector3(0, Time.DeltaTime * speed, 0);
}
