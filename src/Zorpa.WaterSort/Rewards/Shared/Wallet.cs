using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Reads, adds and writes back balances and skin ownership in the settings store.</summary>
public static class Wallet
{
    /// <summary>Adds <paramref name="amount"/> (which may be negative) to an int balance, saturating, and returns the new balance.</summary>
    public static int Add(ISettingsStore prefs, string key, int amount)
    {
        return Balance.Add(prefs, key, amount);
    }

    /// <summary>Marks item <paramref name="index"/> of a skin family owned and makes it the selected one.</summary>
    public static void OwnAndSelect(ISettingsStore prefs, string family, int index)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(RewardKeys.Indexed(family, index), 1);
        prefs.SetInt(family, index);
    }

    /// <summary>True when item <paramref name="index"/> of a skin family is marked owned.</summary>
    public static bool Owns(ISettingsStore prefs, string family, int index)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(RewardKeys.Indexed(family, index), 0) == 1;
    }
}
