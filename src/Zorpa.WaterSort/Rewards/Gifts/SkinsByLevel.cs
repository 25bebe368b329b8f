namespace Zorpa.WaterSort;

/// <summary>
/// The skin a full bottle or wallpaper bar gives, by the level at which the bar fills; any other level gives item 1.
/// </summary>
public static class SkinsByLevel
{
    /// <summary>(level, bottle) pairs in level order.</summary>
    public static readonly IReadOnlyList<(int Level, int Item)> Bottles =
    [
        (18, 2), (24, 3), (35, 4), (50, 5), (65, 6), (80, 7), (100, 8),
        (125, 9), (150, 10), (200, 11), (250, 12), (350, 13), (450, 14), (600, 15),
    ];

    /// <summary>(level, wallpaper) pairs in level order.</summary>
    public static readonly IReadOnlyList<(int Level, int Item)> Wallpapers =
    [
        (22, 2), (30, 3), (40, 4), (55, 5), (70, 6), (90, 7), (115, 8),
        (130, 9), (160, 10), (210, 11), (270, 12), (360, 13), (480, 14), (700, 15),
    ];

    /// <summary>The bottle a bar full at <paramref name="level"/> gives.</summary>
    public static int BottleFor(int level) => Find(Bottles, level);

    /// <summary>The wallpaper a bar full at <paramref name="level"/> gives.</summary>
    public static int WallpaperFor(int level) => Find(Wallpapers, level);

    private static int Find(IReadOnlyList<(int Level, int Item)> table, int level)
    {
        foreach (var (at, item) in table)
            if (at == level) return item;
        return 1;
    }
}
