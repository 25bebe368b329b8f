/*
 * Checks the shop's rules directly against an in-memory settings store, with no screen involved.
 * Each theory seeds balances or ownership, makes one call to ShopRules, then compares the stored
 * numbers with its row. Ownership lives under a key of family name plus index, the selection under
 * the family name alone. When something was sold, the same numbers are read again from Committed,
 * so a change left uncommitted fails.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Rewards.Shop;

public sealed class ShopRulesTests
{
    // kind, index, coins, owned before, coins after, owned after, selected after, outcome
    public static TheoryData<ShopKind, int, int, bool, int, bool, bool, ShopPress> Presses() => new()
    {
        { ShopKind.Bottle, 14, 0, false, 0, true, true, ShopPress.Selected },
        { ShopKind.Bottle, 15, 1500, false, 500, true, true, ShopPress.Bought },
        { ShopKind.Bottle, 15, 500, true, 500, true, true, ShopPress.Selected },
        { ShopKind.Bottle, 15, 5000, true, 5000, true, true, ShopPress.Selected },
        { ShopKind.Bottle, 15, 999, false, 999, false, false, ShopPress.Nothing },
        { ShopKind.WallPaper, 13, 0, false, 0, true, true, ShopPress.Selected },
        { ShopKind.WallPaper, 14, 2000, false, 500, true, true, ShopPress.Bought },
        { ShopKind.WallPaper, 14, 100, false, 100, false, false, ShopPress.Nothing },
        { ShopKind.Cap, 1, 300, false, 0, true, true, ShopPress.Bought },
        { ShopKind.Cap, 1, 300, true, 300, true, true, ShopPress.Selected },
        { ShopKind.Cap, 7, 1199, false, 1199, false, false, ShopPress.Nothing },
    };

    /// <summary>
    /// A priced item is bought only if the coins cover it: bottle 15 with 1500 coins leaves 500 and
    /// gives Bought, with 999 nothing changes. A free item such as bottle 14 becomes owned at 0
    /// coins, yet reports Selected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_buys_when_free_or_affordable_and_never_charges_an_owned_item(
        ShopKind kind, int index, int coins, bool owned, int coinsAfter, bool ownedAfter, bool selectedAfter, ShopPress outcome)
    {
        var prefs = new MemorySettingsStore();
        var family = ShopRules.Family(kind);
        prefs.SetInt("TotalCoins", coins);
        if (owned) prefs.SetInt(family + index, 1);

        var result = ShopRules.Press(prefs, new MemoryLog(), kind, index);

        Assert.Equal(outcome, result);
        Assert.Equal(coinsAfter, prefs.GetInt("TotalCoins"));
        Assert.Equal(ownedAfter, prefs.GetInt(family + index) == 1);
        // An absent key reads as 0, so HasKey is what separates a stored choice of item 0 from no
        // choice.
        Assert.Equal(selectedAfter, prefs.HasKey(family) && prefs.GetInt(family) == index);
        if (outcome == ShopPress.Bought)
        {
            Assert.Equal(coinsAfter, prefs.Committed.GetInt("TotalCoins"));
            Assert.Equal(1, prefs.Committed.GetInt(family + index));
        }
    }

    [Theory]
    [InlineData(1, 10, 0, 1000)]
    [InlineData(2, 25, 5, 3000)]
    [InlineData(3, 30, 0, 5000)]
    [InlineData(4, 50, 0, 10000)]
    [InlineData(5, 70, 0, 15000)]
    [InlineData(6, 99, 99, 0)]
    [InlineData(6, 100, 0, 20000)]
    [InlineData(0, 500, 500, 0)]
    [InlineData(7, 500, 500, 0)]
    public void The_gem_exchange_pays_its_pack_only_when_the_gems_cover_it(int value, int gems, int gemsAfter, int coinsAdded)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetInt("TotalGems", gems);
        // Starting from 40 coins shows that the pack is added to the balance: value 1 with 10 gems
        // ends at 1040. Values 0 and 7 lie outside the packs and take no gems.
        prefs.SetInt("TotalCoins", 40);

        ShopRules.Exchange(prefs, new MemoryLog(), value);

        Assert.Equal(gemsAfter, prefs.GetInt("TotalGems"));
        Assert.Equal(40 + coinsAdded, prefs.GetInt("TotalCoins"));
        if (coinsAdded > 0)
        {
            Assert.Equal(gemsAfter, prefs.Committed.GetInt("TotalGems"));
            Assert.Equal(40 + coinsAdded, prefs.Committed.GetInt("TotalCoins"));
        }
    }

    [Fact]
    public void Every_stored_selection_a_gift_or_a_reward_can_name_has_a_price_entry()
    {
        // Prices are matched to items by index, so a list one entry short would leave the last
        // item without a price.
        Assert.Equal(SkinCatalog.Bottles.Count, ShopPrices.BottlesPrice.Length);
        Assert.Equal(SkinCatalog.BottlesCap.Count, ShopPrices.Caps_Price.Length);
        Assert.Equal(SkinCatalog.WallPapers.Count, ShopPrices.WallPapers_Price.Length);
        Assert.All(ShopPrices.Caps_Price, p => Assert.True(p > 0));
    }
}
