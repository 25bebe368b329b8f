/*
 * Plays the map scene's life shop through its buttons and checks lives, coins and messages
 * afterwards. MapWithLives writes the saved state first and only then starts the map, so the scene
 * comes up with the wanted lives and coins. Lives can be gained in two ways: by a rewarded video,
 * which pays through the registered reward handlers, or by a refill bought with coins. Steps
 * between the taps let frames run, since the screen and the video advance with them.
 */
using Zorpa.Engine;
using Zorpa.Common.Ads;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Lives;

public sealed class LifeShopTests
{
    /// <summary>
    /// The life clock is stamped with the host's Christmas time, which gives the countdown a known
    /// start: with no lives the shop shows a full 20:00.
    /// </summary>
    private static CandyHost MapWithLives(int lives, int coins = 0)
    {
        var game = new CandyHost();
        game.Prefs.SetInt(LifeBank.LivesKey, lives);
        game.Prefs.SetString(LifeBank.ClockKey, Zorpa.Platform.Time.WallClock.Format(CandyHost.Christmas));
        game.Prefs.SetInt("TotalCoins", coins);
        return game.Start(MapScene.Name);
    }

    [Fact]
    public void With_no_lives_the_play_button_opens_the_life_shop()
    {
        using var game = MapWithLives(0);
        game.Tap("PlayButton");
        game.Step(0.3f);

        Assert.Equal(MapScene.Name, game.Scene);
        Assert.True(game.Shop.IsOpen);
        Assert.Equal("0 / 5", game.Shop.LivesText!.Value);
        Assert.Equal("Next life in 20:00", game.Shop.TimerText!.Value);
    }

    [Fact]
    public void Watching_the_video_of_reward_four_adds_one_life()
    {
        using var game = MapWithLives(0);
        game.Step(1f);
        game.Tap("PlayButton");
        game.Step(0.3f);

        game.Tap("WatchVideo");
        // The video pays some frames after the tap, so this steps until the life arrives, for at
        // most 5 seconds.
        Assert.True(game.Host.StepUntil(() => game.Lives == 1, 5), "the video did not pay");
        // Two more seconds would reveal a second payment, which the next check on the lives rules
        // out.
        game.Step(2f);

        Assert.Equal(1, game.Lives);
        Assert.Contains("Rewarded ad recorded an impression.", game.Log.Lines);
        Assert.Equal("+1 life!", game.Shop.Message!.Value);
        Assert.Equal("1", game.TextOf("LivesChip/Count"));
    }

    /// <summary>Pays reward 4 the way the collection's own reward payer does: through the offer's shop link.</summary>
    private sealed class LinkedShopPayer : IRewardHandler
    {
        public void GrantReward(RewardedVideoOffer offer)
        {
            // Other offers are ignored, and an offer without a shop link, or with a link to no
            // shop, pays nothing.
            if (offer.Index == 4) offer.GetComponent<LifeShopLink>()?.Shop?.RewardEarned();
        }
    }

    [Fact]
    public void A_video_pays_one_life_however_many_handlers_pass_the_reward_on()
    {
        using var game = MapWithLives(2);
        game.Step(1f);
        // This handler joins the one already registered, so a single video reaches the shop twice.
        RewardHandlers.Add(new LinkedShopPayer());
        game.Shop.Open();
        game.Step(0.3f);

        game.Tap("WatchVideo");
        game.Step(2f);

        Assert.Equal(2, RewardHandlers.All.Count);
        // Starting from 2 lives, one payment gives 3; paying for both handlers would give 4.
        Assert.Equal(3, game.Lives);
        Assert.False(game.Shop.VideoPending);
    }

    [Fact]
    public void A_reward_that_the_shop_did_not_ask_for_grants_nothing()
    {
        using var game = MapWithLives(2);
        // Called with no video started, so there is no pending reward to pay out.
        game.Shop.RewardEarned();
        Assert.Equal(2, game.Lives);
    }

    [Fact]
    public void A_full_refill_costs_its_coins_from_the_shared_wallet()
    {
        using var game = MapWithLives(1, coins: 500);
        game.Shop.Open();
        game.Step(0.3f);
        game.Tap("BuyRefill");

        Assert.Equal(5, game.Lives);
        // The coins are read from the TotalCoins preference that the map was started with, so the
        // price shows as a drop from 500.
        Assert.Equal(500 - LifeShop.RefillCost, game.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal("Lives refilled!", game.Shop.Message!.Value);
    }

    [Fact]
    public void A_refill_s_coins_and_lives_are_committed_together_as_it_is_bought()
    {
        using var game = MapWithLives(1, coins: 500);
        game.Shop.Open();
        game.Step(0.3f);
        var store = (MemorySettingsStore)game.Prefs;

        game.Shop.BuyRefill();

        // Copies only committed values into a second store, as if the game were killed right after
        // the purchase. No frame is stepped after BuyRefill, so a commit left to a later frame
        // would fail here.
        var afterKill = new MemorySettingsStore();
        store.CopyCommittedTo(afterKill);
        Assert.Equal(500 - LifeShop.RefillCost, afterKill.GetInt("TotalCoins", 0));
        Assert.Equal(5, new LifeBank(afterKill, game.Clock).Lives);
    }

    /// <summary>
    /// The first case has too few coins, the second has plenty but already 5 lives; coins and lives
    /// must both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1, 299, "Not enough coins.", 299, 1)]
    [InlineData(5, 1000, "Your lives are full.", 1000, 5)]
    public void A_refill_that_cannot_be_paid_or_is_not_needed_takes_nothing(int lives, int coins, string message, int coinsAfter, int livesAfter)
    {
        using var game = MapWithLives(lives, coins);
        game.Shop.Open();
        game.Step(0.3f);
        game.Tap("BuyRefill");

        Assert.Equal(message, game.Shop.Message!.Value);
        Assert.Equal(coinsAfter, game.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(livesAfter, game.Lives);
    }

    [Fact]
    public void Esc_closes_the_shop_before_it_leaves_the_map()
    {
        using var game = MapWithLives(0);
        game.Shop.Open();
        // A single press must close the shop only; if it also reached the map, the scene would
        // change.
        game.Host.Key(Zorpa.Engine.Key.Escape);
        Assert.False(game.Shop.IsOpen);
        Assert.Equal(MapScene.Name, game.Scene);
    }
}
