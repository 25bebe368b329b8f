using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

/// <summary>Ticks the simulated ad service from the frame loop, so its events arrive on the main thread.</summary>
internal sealed class AdServiceDriver : Component
{
    public SimulatedAdService? Service { get; set; }

    protected override void Update() => Service?.Tick(Time.UnscaledDeltaTime);
}
