/*
 * Checks the chest screen's payout and its opening. The first test shows the chest 300 times and
 * compares wallet, texts and the chest's own last amounts after each showing, then looks at the
 * spread of the draws. The second steps time from the closed chest to the open one and closes it
 * with the collect button.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class ChestUnlockTests
{
    [Fact]
    public void Every_showing_pays_100_to_249_coins_and_0_or_1_gem_into_the_wallet_and_the_texts()
    {
        // The fixed seed gives the same draws in every run, so the spread checks below cannot fail
        // by chance.
        using var host = RewardHost.Start((_, canvas) => ChestScreenBuilder.Build(canvas).Random = new Random(7),
            prefs => prefs.SetInt(RewardKeys.TotalCoins, 1000));
        var chest = host.Find<ChestUnlock>();
        var coins = new List<int>();
        var gems = new List<int>();

        for (var i = 0; i < 300; i++)
        {
            // The balances are read again before each showing, so each comparison covers exactly
            // one payment.
            var before = (Coins: host.Prefs.GetInt(RewardKeys.TotalCoins, 0), Gems: host.Prefs.GetInt(RewardKeys.TotalGems, 0));
            host.Reshow(chest.GameObject);
            Assert.Equal(before.Coins + chest.LastCoins, host.Prefs.GetInt(RewardKeys.TotalCoins, 0));
            Assert.Equal(before.Gems + chest.LastGems, host.Prefs.GetInt(RewardKeys.TotalGems, 0));
            Assert.Equal("+" + chest.LastCoins, chest.CoinsTxt!.Value);
            Assert.Equal("+" + chest.LastGems, chest.GemsTxt!.Value);
            coins.Add(chest.LastCoins);
            gems.Add(chest.LastGems);
        }

        // With 300 draws from 150 possible values, both ends of the range should nearly be
        // reached. The gem bounds lie 40 to each side of 150, which is an even chance.
        Assert.InRange(coins.Min(), 100, 105);
        Assert.InRange(coins.Max(), 244, 249);
        Assert.Equal([0, 1], gems.Distinct().Order());
        Assert.InRange(gems.Count(g => g == 1), 110, 190);
    }

    [Fact]
    public void The_chest_opens_with_a_burst_and_collect_closes_it()
    {
        using var host = RewardHost.Start((_, canvas) => ChestScreenBuilder.Build(canvas).GameObject.SetActive(true));
        var chest = host.Find<ChestUnlock>();
        Assert.Same(ChestArt.Closed, chest.ChestImage!.Sprite);
        Assert.False(chest.RewardRow!.ActiveSelf);

        host.Step(1f);
        Assert.Same(ChestArt.Open, chest.ChestImage.Sprite);
        Assert.True(chest.RewardRow.ActiveSelf);
        Assert.True(chest.Burst!.Transform.Children.Count > 0);

        host.Tap(host.Object("CollectButton"));
        Assert.False(chest.GameObject.ActiveSelf);
    }
}
