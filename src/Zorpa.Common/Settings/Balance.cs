using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// Coin, gem and point balances in the settings store. Sums saturate at the ends of the int range, so a
/// reward on a huge balance leaves it at the top instead of wrapping it to a negative one.
/// </summary>
public static class Balance
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held inside the int range.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="amount"/> (which may be negative) to the balance under <paramref name="key"/>; returns the new balance.</summary>
    public static int Add(ISettingsStore prefs, string key, int amount)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var value = Add(prefs.GetInt(key, 0), amount);
        prefs.SetInt(key, value);
        return value;
    }

    /// <summary><paramref name="value"/> times <paramref name="factor"/>, held inside the int range.</summary>
    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);
}
