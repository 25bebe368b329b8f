using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Sits beside the reward multiplier so that the multiplier's video can stop it and pay.</summary>
public sealed class MultiplierLink : Component, IRewardMultiplier
{
    /// <summary>The multiplier stopped by a paid video.</summary>
    public MultiplxSpiner? Spiner;

    /// <inheritdoc />
    public void PlayStopFunction() => Spiner?.PlayStopFunction();
}
