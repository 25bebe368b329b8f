namespace Zorpa.WaterSort;

/// <summary>
/// The shop's coin prices by item index, one entry for every skin picture. Bottles up to 14 and wallpapers up
/// to 13 are free to select (the store sells 1 to 14 of each for money); caps always cost coins.
/// </summary>
public static class ShopPrices
{
    /// <summary>The last bottle that costs no coins.</summary>
    public const int LastFreeBottle = 14;

    /// <summary>The last wallpaper that costs no coins.</summary>
    public const int LastFreeWallPaper = 13;

    /// <summary>The highest bottle and wallpaper index the store sells for money.</summary>
    public const int LastStoreItem = 14;

    public static readonly int[] BottlesPrice = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1000, 1500, 2000, 2500];

    public static readonly int[] Caps_Price = [200, 300, 400, 500, 600, 800, 1000, 1200];

    public static readonly int[] WallPapers_Price = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1500, 2000];

    /// <summary>The price list of a family.</summary>
    public static int[] Of(ShopKind kind) => kind switch
    {
        ShopKind.Bottle => BottlesPrice,
        ShopKind.Cap => Caps_Price,
        _ => WallPapers_Price,
    };

    /// <summary>True when item <paramref name="index"/> of the family is selected without coins.</summary>
    public static bool IsFree(ShopKind kind, int index) => kind switch
    {
        ShopKind.Bottle => index <= LastFreeBottle,
        ShopKind.WallPaper => index <= LastFreeWallPaper,
        _ => false,
    };

    /// <summary>The store's product id for a bottle or wallpaper sold for money, or null.</summary>
    public static string? ProductId(ShopKind kind, int index) =>
        index < 1 || index > LastStoreItem ? null
        : kind == ShopKind.Bottle ? "zorpa.bottle" + index
        : kind == ShopKind.WallPaper ? "zorpa.wallpaper" + index
        : null;

    /// <summary>The store's remove-ads product.</summary>
    public const string RemoveAdsProduct = "zorpa.removeads";
}
