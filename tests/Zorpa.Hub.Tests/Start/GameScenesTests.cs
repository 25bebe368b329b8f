using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;

namespace Zorpa.Hub.Tests.Start;

public class GameScenesTests
{
    [Fact]
    public void The_scene_list_starts_with_consent_splash_hub_and_the_water_sort_game()
    {
        var scenes = GameScenes.Create();

        Assert.Equal(
            [(0, "Consent"), (1, "Splash"), (2, "MainMenu"), (3, "MainGame")],
            scenes.Entries.Where(e => e.BuildIndex <= 3).Select(e => (e.BuildIndex, e.Name)));
    }

    [Fact]
    public void Prepared_options_bring_the_platform_stand_ins_keep_the_hosts_own_and_reset_class_wide_values()
    {
        var browser = new RecordingBrowser();
        var options = new WorldOptions
        {
            Scenes = GameScenes.Create(),
            Prefs = new MemorySettingsStore(),
            DataPath = Path.GetTempPath(),
            Services = new ServiceRegistry().Add<IBrowser>(browser),
        };

        GameScenes.Prepare(options);
        using var host = new HeadlessHost(options);

        Assert.Same(browser, options.Services.Get<IBrowser>());
        Assert.IsType<SimulatedAdService>(options.Services.Get<IAdService>());
        Assert.IsType<JsonLinesAnalytics>(options.Services.Get<IAnalytics>());
        Assert.Same(host.World, GameStatics.World);
    }
}
