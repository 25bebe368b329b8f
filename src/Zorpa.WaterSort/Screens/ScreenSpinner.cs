using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Turns its object steadily on real time, so it keeps turning while the game is paused.</summary>
public sealed class ScreenSpinner : Component
{
    /// <summary>Turning speed; negative turns clockwise on screen.</summary>
    public float DegreesPerSecond = -300f;

    protected override void Update() => Transform.LocalAngle += DegreesPerSecond * Time.UnscaledDeltaTime;
}
