namespace Zorpa.WaterSort;

/// <summary>The picture a daily prize shows.</summary>
public enum DailyPrizeKind
{
    Coins,
    Gems,
    Bottle,
    Cap,
    WallPaper,
    Bundle,
}
