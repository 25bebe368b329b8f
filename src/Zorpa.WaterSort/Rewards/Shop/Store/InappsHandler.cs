namespace Zorpa.WaterSort;

/// <summary>Swaps the wallpapers' purchase buttons for select buttons once owned.</summary>
public sealed class InappsHandler : StoreButtonSwap
{
    protected override string Family => RewardKeys.SelectWallPaper;
}
