using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// What a mystery box can hold, by gift number: two wallpapers, two coin piles, two gem piles, two bottles and a
/// cap. A skin gift is made owned and put on, so choosing another skin later never loses it.
/// </summary>
public static class MysteryGifts
{
    /// <summary>The number of gifts in the table.</summary>
    public const int Count = 9;

    /// <summary>The name shown under each gift once its box is open.</summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        SkinCatalog.WallpaperNames[7], SkinCatalog.WallpaperNames[14], "200 Coins", "500 Coins", "10 Gems", "20 Gems",
        SkinCatalog.BottleNames[5] + " Bottle", SkinCatalog.BottleNames[14] + " Bottle", SkinCatalog.CapNames[7] + " Cap",
    ];

    /// <summary>The picture of each gift, 180 pixels square.</summary>
    public static IReadOnlyList<Sprite> Pictures { get; } = MysteryArt.GiftPictures();

    /// <summary>Grants gift <paramref name="gift"/>; numbers 9 and above give nothing.</summary>
    public static void Grant(ISettingsStore prefs, int gift)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        switch (gift)
        {
            case 0: Wallet.OwnAndSelect(prefs, RewardKeys.SelectWallPaper, 7); break;
            case 1: Wallet.OwnAndSelect(prefs, RewardKeys.SelectWallPaper, 14); break;
            case 2: Wallet.Add(prefs, RewardKeys.TotalCoins, 200); break;
            case 3: Wallet.Add(prefs, RewardKeys.TotalCoins, 500); break;
            case 4: Wallet.Add(prefs, RewardKeys.TotalGems, 10); break;
            case 5: Wallet.Add(prefs, RewardKeys.TotalGems, 20); break;
            case 6: Wallet.OwnAndSelect(prefs, RewardKeys.SelectBottle, 5); break;
            case 7: Wallet.OwnAndSelect(prefs, RewardKeys.SelectBottle, 14); break;
            case 8: Wallet.OwnAndSelect(prefs, RewardKeys.SelectCap, 7); break;
        }
    }
}
