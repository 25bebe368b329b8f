/*
 * Starts the ad manager in a headless game and checks what it installs in the ad service, which
 * ads count as test ads and what becomes of the rewarded interstitial. Each test builds its own
 * AdScenes and disposes it at the end. Nothing runs by itself: the host's frames or seconds are
 * stepped between an action on the manager and the assertion on the service, the scene or the
 * slot.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Ads;

/// <summary>The request configuration the ad manager installs, and the rewarded interstitial it keeps but never shows.</summary>
public sealed class AdRequestConfigurationTests
{
    [Fact]
    public void Starting_the_manager_installs_the_emulator_marker_and_the_developers_device_as_test_devices()
    {
        using var ads = new AdScenes();
        // The list has to be empty before the hub starts, otherwise the two ids found later could
        // be defaults of the service.
        Assert.Empty(ads.Service.RequestConfiguration.TestDeviceIds);

        ads.Host.Start("Hub");
        ads.Host.StepFrames(1);

        Assert.Equal(["EMULATOR", AdsManager.TestDeviceId], ads.Service.RequestConfiguration.TestDeviceIds);
        Assert.NotEmpty(AdsManager.TestDeviceId);
    }

    [Theory]
    [InlineData("zorpa-desktop", false, false)]
    [InlineData("zorpa-desktop", true, true)]
    [InlineData(AdsManager.TestDeviceId, false, true)]
    public void A_device_the_configuration_names_is_served_test_ads_that_say_so(string deviceId, bool emulator, bool test)
    {
        // One condition is enough for test ads: the second row is only an emulator, the third only
        // a named device id, and the first is neither.
        using var ads = new AdScenes(new AdServiceOptions { DeviceId = deviceId, IsEmulator = emulator }).AtHubLoaded();
        var manager = AdsManager.Instance!;

        manager.ShowInterstitial();
        ads.Host.StepFrames(1);

        Assert.Equal(test, ads.Service.IsTestDevice);
        Assert.Equal(test, ads.Service.FullScreen!.IsTestAd);
        Assert.Equal(test ? "TEST AD" : "AD", ads.Host.World.Find("AdTag")!.GetComponentInChildren<Zorpa.Engine.Text>()!.Value);
    }

    [Fact]
    public void Test_units_are_test_ads_on_any_device()
    {
        using var ads = new AdScenes();
        ads.Host.Start("Hub");
        var manager = ads.Built[0];
        // Test mode is switched on before the clock moves, so it is in force throughout the 1.6
        // seconds stepped next.
        manager.TestMode = true;
        ads.Host.Step(1.6f);

        Assert.True(manager.Interstitial!.Ad!.IsTestAd);
        Assert.Equal(AdUnits.Test(AdFormat.RewardedInterstitial), manager.RewardedInterstitial!.UnitId);
    }

    [Fact]
    public void The_rewarded_interstitial_slot_holds_a_loaded_ad_that_no_operation_shows()
    {
        // With the three rewarded units unfilled, ShowRewarded has no rewarded ad of its own,
        // which is where falling back on the rewarded interstitial could happen.
        using var ads = new AdScenes(new AdServiceOptions { UnfilledUnits = ["zorpa-rewarded", "zorpa-rewarded-2", "zorpa-rewarded-3"] }).AtHubLoaded();
        var manager = AdsManager.Instance!;
        var slot = manager.RewardedInterstitial!;
        Assert.Equal(AdFormat.RewardedInterstitial, slot.Format);
        Assert.True(slot.IsReady);

        manager.ShowRewarded();
        manager.ShowInterstitial();
        ads.Host.Step(3.1f);
        // Close must return true here, which proves that a full-screen ad was open after the first
        // two requests; the result of the later Close is not checked.
        Assert.True(ads.Service.Close());
        manager.ShowAppOpen();
        manager.ShowBanner();
        manager.ShowBigBanner();
        ads.Host.Step(7f);
        manager.ShowAppOpen();
        ads.Host.Step(2.1f);
        ads.Service.Close();
        ads.Host.StepFrames(1);

        // A slot whose ad had been shown would have left Loaded, and the log check covers the same
        // rule from the messages.
        Assert.Equal(AdState.Loaded, slot.Ad!.State);
        Assert.DoesNotContain(ads.Log.Lines, l => l.Contains("rewarded interstitial", StringComparison.OrdinalIgnoreCase) && l.Contains("Showing", StringComparison.Ordinal));
    }
}
