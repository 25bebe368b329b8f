/*
 * Checks that coin arithmetic stops at the limits of int instead of wrapping round, both when
 * adding to a stored balance and when multiplying a reward.
 */
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Settings;

public sealed class BalanceTests
{
    /// <summary>
    /// 2147483600 + 150 is 103 above int.MaxValue and is held there. The value returned and the
    /// value stored must agree.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 150, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(100, -50, 50)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(0, 500, 500)]
    public void Adding_to_a_stored_balance_saturates_at_the_ends_of_the_int_range(int balance, int amount, int expected)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetInt("TotalCoins", balance);

        Assert.Equal(expected, Balance.Add(prefs, "TotalCoins", amount));
        Assert.Equal(expected, prefs.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData(1_000_000_000, 3, int.MaxValue)]
    [InlineData(150, 5, 750)]
    public void A_multiplied_reward_saturates(int value, int factor, int expected) =>
        Assert.Equal(expected, Balance.Multiply(value, factor));
}
