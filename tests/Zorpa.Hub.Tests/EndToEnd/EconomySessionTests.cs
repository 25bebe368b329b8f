/*
 * Buys the removal of ads through the shop and checks that it holds for the next level and after a
 * second launch. The purchase is cancelled once and then confirmed, with the ADS key read after
 * each. Both launches share one settings store and one data folder, which are all that carries
 * state from the first run to the second.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>The shop, the store and the paid removal of ads, played from a fresh data folder through taps only.</summary>
public sealed class EconomySessionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Remove_ads_bought_in_the_shop_holds_over_levels_and_a_restart_and_no_banner_or_interstitial_shows()
    {
        var store = new MemorySettingsStore();
        // The block disposes the first player before the second is launched on the same folder.
        using (var app = Player.Launch(store, _folder.Path))
        {
            app.Tap("Yes");
            Assert.True(app.WaitForScene("MainMenu"));
            app.Step(2f);
            app.Tap("WaterSortCard");
            app.Tap("Shop");
            app.Tap("RemoveAds");
            app.Tap("StoreCANCEL");
            // Cancelling in the store must leave the flag unset, so the 1 after the second attempt
            // comes from the confirmed purchase.
            Assert.Equal(0, store.GetInt("ADS"));
            app.Tap("RemoveAds");
            app.Tap("StoreBUY");
            Assert.Equal(1, store.GetInt("ADS"));

            app.Tap("Back");
            Assert.True(app.WaitFor(() => app.World.FindObjectOfType<UIHandler>() == null, 5), "the shop did not close");
            Assert.False(app.AdShown, "leaving the shop showed an interstitial after ads were bought");
            Assert.True(app.WaitForScene("MainMenu"));
            app.Step(2f);
            app.PlayFromHub();
            Assert.False(app.AdShown);
            app.SolveLevel();
            app.ContinueAfterWin();
            Assert.False(app.CloseAdIfShown(3), "an interstitial after a paid removal");
            Assert.True(app.WaitFor(() => GameManagerColorSort.LoadGameData!.Level.no == 2, 15));
            app.Step(2f);
            Assert.Equal(1, store.GetInt("ADS"));
            Assert.Empty(((Zorpa.Platform.Ads.SimulatedAdService)app.Ads).BannersOnScreen);
        }

        // Clears the flag so that a 1 after the relaunch cannot be left over from the first run:
        // the second launch has to set it again itself.
        store.SetInt("ADS", 0);
        using var again = Player.Launch(store, _folder.Path);
        Assert.True(again.WaitForScene("MainMenu"));
        Assert.Equal(1, store.GetInt("ADS"));
    }

    public void Dispose() => _folder.Dispose();
}
