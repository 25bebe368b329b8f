using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The shop's buy-and-select and exchange rules on the settings store, apart from any screen. A press on an
/// item buys it if it is free or affordable and not yet owned, then selects it if owned. An owned item is only
/// selected, never charged again.
/// </summary>
public static class ShopRules
{
    /// <summary>The gem packs: gems paid and coins received, by pack value 1 to 6.</summary>
    public static readonly (int Gems, int Coins)[] Packs = [(10, 1000), (20, 3000), (30, 5000), (50, 10000), (70, 15000), (100, 20000)];

    /// <summary>The settings key family of a kind ("SelectBottle", "SelectCap", "SelectWallPaper").</summary>
    public static string Family(ShopKind kind) => kind switch
    {
        ShopKind.Bottle => RewardKeys.SelectBottle,
        ShopKind.Cap => RewardKeys.SelectCap,
        _ => RewardKeys.SelectWallPaper,
    };

    /// <summary>Marks item 0 of every family owned, as the shop does whenever it opens.</summary>
    public static void OwnDefaults(ISettingsStore prefs)
    {
        foreach (var kind in Enum.GetValues<ShopKind>()) prefs.SetInt(RewardKeys.Indexed(Family(kind), 0), 1);
    }

    /// <summary>
    /// A press on item <paramref name="index"/> of <paramref name="kind"/>: buys it when free, or when not owned and
    /// the coins cover its price, then selects it when owned. Returns what happened.
    /// </summary>
    public static ShopPress Press(ISettingsStore prefs, ILog log, ShopKind kind, int index)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        var prices = ShopPrices.Of(kind);
        if (index < 0 || index >= prices.Length)
        {
            log.Warning($"The shop has no {kind} {index}; the press is ignored.");
            return ShopPress.Nothing;
        }
        var family = Family(kind);
        var outcome = ShopPress.Selected;
        if (ShopPrices.IsFree(kind, index))
        {
            log.Debug(kind == ShopKind.Bottle ? "$.@.$" : "!@#");
            log.Debug(prefs.GetInt(family, index).ToString(System.Globalization.CultureInfo.InvariantCulture));
            prefs.SetInt(RewardKeys.Indexed(family, index), 1);
        }
        else if (!Wallet.Owns(prefs, family, index))
        {
            var price = prices[index];
            if (prefs.GetInt(RewardKeys.TotalCoins, 0) < price) return ShopPress.Nothing;
            Wallet.Add(prefs, RewardKeys.TotalCoins, -price);
            prefs.SetInt(RewardKeys.Indexed(family, index), 1);
            outcome = ShopPress.Bought;
        }
        if (!Wallet.Owns(prefs, family, index)) return ShopPress.Nothing;
        prefs.SetInt(family, index);
        if (kind == ShopKind.Cap) log.Debug(prefs.GetInt(family, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The price and the item bought commit together, now.
        if (outcome == ShopPress.Bought) prefs.Save();
        return outcome;
    }

    /// <summary>
    /// Exchanges gem pack <paramref name="value"/> (1 to 6) for coins when the gems cover it; true when it did.
    /// Any other value, or too few gems, changes nothing.
    /// </summary>
    public static bool Exchange(ISettingsStore prefs, ILog log, int value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        var gems = prefs.GetInt(RewardKeys.TotalGems, 0);
        log.Debug("Total Gems =" + gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
        log.Debug("Total Coins =" + prefs.GetInt(RewardKeys.TotalCoins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (value < 1 || value > Packs.Length) return false;
        var (price, coins) = Packs[value - 1];
        if (gems < price) return false;
        Wallet.Add(prefs, RewardKeys.TotalGems, -price);
        Wallet.Add(prefs, RewardKeys.TotalCoins, coins);
        prefs.Save();
        return true;
    }
}
