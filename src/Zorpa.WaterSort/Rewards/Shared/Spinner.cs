namespace Zorpa.WaterSort;

/// <summary>Turns its object steadily about z, in real time so a paused game still shows it moving.</summary>
public sealed class Spinner : Zorpa.Engine.Component
{
    /// <summary>Degrees per second; positive turns anticlockwise.</summary>
    public float DegreesPerSecond = 30;

    protected override void Update()
    {
        if (!Zorpa.Common.CalmMotion.IsCalm(World)) Transform.LocalAngle += DegreesPerSecond * Time.UnscaledDeltaTime;
    }
}
