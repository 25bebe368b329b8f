namespace Zorpa.WaterSort;

/// <summary>The three families of skins the shop sells.</summary>
public enum ShopKind
{
    Bottle,
    Cap,
    WallPaper,
}
