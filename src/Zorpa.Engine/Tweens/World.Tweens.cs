namespace Zorpa.Engine;

/// <summary>The world's tween runner, ticked once per frame after sequences and timed calls.</summary>
public sealed partial class World
{
    /// <summary>Starts, runs and kills the tweens of this world.</summary>
    public TweenRunner Tweens { get; private set; } = null!;

    partial void InitTweens() => Tweens = new TweenRunner(Time, Log);

    partial void TickTweens() => Tweens.Tick();
}
