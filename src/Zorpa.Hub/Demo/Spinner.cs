using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>Turns its object about the screen axis at a steady rate of game time.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond = 90;

    protected override void Update() => Transform.LocalAngle += DegreesPerSecond * Time.DeltaTime;
}
