namespace Zorpa.WaterSort;

/// <summary>Swaps the bottles' purchase buttons for select buttons once owned.</summary>
public sealed class inappsHandler1 : StoreButtonSwap
{
    protected override string Family => RewardKeys.SelectBottle;
}
