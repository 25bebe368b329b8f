namespace Zorpa.WaterSort;

/// <summary>
/// The three reward tracks as shipped. The bottle and wallpaper gifts sit exactly at the levels of
/// <see cref="SkinsByLevel"/>, each span running from the previous gift, so every bar reaches 100 % on the level
/// that gives its skin; the chest comes every <see cref="ChestEvery"/> levels. Each track starts with a gift
/// already behind the player (level 0), so even the first real gift is never the first of its list and its bar shows.
/// </summary>
public static class GiftTracks
{
    /// <summary>Levels between two chests.</summary>
    public const int ChestEvery = 12;

    /// <summary>The last level a chest is given at.</summary>
    public const int LastChestLevel = 1008;

    /// <summary>One gift of a track: reached at <paramref name="Level"/> after <paramref name="Span"/> levels; <paramref name="Item"/> is the skin index, or -1 for a chest.</summary>
    public readonly record struct Entry(int Level, int Span, string Name, int Item);

    /// <summary>The chest track: a chest every 12 levels up to level 1008.</summary>
    public static IReadOnlyList<Entry> Chest { get; } = MakeChest();

    /// <summary>The bottle track, one gift per bottle of the skin table.</summary>
    public static IReadOnlyList<Entry> Bottles { get; } =
        Chain(SkinsByLevel.Bottles, new Entry(0, 0, SkinCatalog.BottleNames[1] + " Bottle", 1), i => SkinCatalog.BottleNames[i] + " Bottle");

    /// <summary>The wallpaper track, one gift per wallpaper of the skin table.</summary>
    public static IReadOnlyList<Entry> Wallpapers { get; } =
        Chain(SkinsByLevel.Wallpapers, new Entry(0, 0, SkinCatalog.WallpaperNames[1], 1), i => SkinCatalog.WallpaperNames[i]);

    private static Entry[] MakeChest()
    {
        var all = new List<Entry> { new(0, 0, "Coins & Gems", -1) };
        for (var level = ChestEvery; level <= LastChestLevel; level += ChestEvery) all.Add(new Entry(level, ChestEvery, "Coins & Gems", -1));
        return [.. all];
    }

    private static Entry[] Chain(IReadOnlyList<(int Level, int Item)> table, Entry starter, Func<int, string> name)
    {
        var all = new List<Entry> { starter };
        var previous = 0;
        foreach (var (level, item) in table)
        {
            all.Add(new Entry(level, level - previous, name(item), item));
            previous = level;
        }
        return [.. all];
    }
}
