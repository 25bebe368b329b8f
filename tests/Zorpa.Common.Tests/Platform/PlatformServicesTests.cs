/*
 * Checks the default wiring of the platform services: each interface must resolve to its local
 * implementation, built with the folder and options passed in. One service is registered
 * beforehand to show that defaults only fill gaps.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;
using Zorpa.Platform.PlayerGames;

namespace Zorpa.Common.Tests.Platform;

public sealed class PlatformServicesTests
{
    [Fact]
    public void Defaults_register_each_stand_in_under_its_interface_and_keep_what_a_host_put_in_first()
    {
        using var temp = new TempFolder();
        var browser = new RecordingBrowser();
        // A host relies on this order: what it adds before AddDefaults wins, which is how tests
        // swap in a recording browser.
        var services = new ServiceRegistry().Add<IBrowser>(browser);

        PlatformServices.AddDefaults(services, temp.Path, new MemoryLog(), new AdServiceOptions { LoadLatency = 0.5f });

        Assert.Same(browser, services.Get<IBrowser>());
        var ads = Assert.IsType<SimulatedAdService>(services.Get<IAdService>());
        // The unusual latency proves that the options object reached the service.
        Assert.Equal(0.5f, ads.Options.LoadLatency);
        var analytics = Assert.IsType<JsonLinesAnalytics>(services.Get<IAnalytics>());
        Assert.Equal(temp.File("analytics.jsonl"), analytics.FilePath);
        Assert.Same(TimeProvider.System, services.Get<TimeProvider>());
        var playerGames = Assert.IsType<LocalPlayerGames>(services.Get<IPlayerGames>());
        // Analytics and the player profile share the data folder, under separate file names.
        Assert.Equal(temp.File(LocalPlayerGames.FileName), playerGames.FilePath);
        Assert.IsType<Zorpa.Platform.Purchases.SimulatedPurchaseService>(services.Get<Zorpa.Platform.Purchases.IPurchaseService>());
    }
}
