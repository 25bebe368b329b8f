using static Zorpa.WaterSort.WaterTheme;
using Microsoft.Extensions.Time.Testing;
using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Panels;
using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;
using Zorpa.Platform.Purchases;
using Zorpa.Platform.TimedRewards;
using Zorpa.WaterSort.Tests.Play;

namespace Zorpa.WaterSort.Tests;

/// <summary>
/// A headless "MainMenu" like the hub's: the water sort menus on their canvas, a loading overlay, the shared
/// panels and the water sort managers, with an optional ad manager over a recording ad service, a recording
/// browser, a recording sound device and the analytics file in a fresh folder. "MainGame" is a bare stand-in scene.
/// </summary>
internal sealed class MenuHost : SceneHost
{
    private MenuHost(WorldOptions options, TempFolder data, RecordingAdService ads, RecordingBrowser browser, RecordingAudioDevice audio)
        : base(options, data)
    {
        Audio = audio;
        Ads = ads;
        Browser = browser;
    }

    public RecordingAdService Ads { get; }
    public RecordingBrowser Browser { get; }
    public RecordingAudioDevice Audio { get; }
    public ShowHidable Menu { get; private set; } = null!;
    public SimulatedPurchaseService Store => (SimulatedPurchaseService)World.Services.Require<IPurchaseService>();
    public FakeTimeProvider Clock => (FakeTimeProvider)World.Services.Require<TimeProvider>();
    public GameObject Loading { get; private set; } = null!;

    public LevelsPanel Levels => Find<LevelsPanel>();
    public challenge Challenges => Find<challenge>();

    /// <summary>
    /// Starts "MainMenu" over a store (<paramref name="store"/>, or one in memory) filled by <paramref name="setup"/>;
    /// with <paramref name="withAds"/> an ad manager runs, with <paramref name="timedRewards"/> the timed-rewards package is offered.
    /// </summary>
    public static MenuHost Start(Action<ISettingsStore>? setup = null, bool withAds = true, ISettingsStore? store = null, bool timedRewards = true)
    {
        var prefs = store ?? new MemorySettingsStore();
        setup?.Invoke(prefs);
        var data = new TempFolder("menus-");
        var ads = new RecordingAdService(new AdServiceOptions { LoadLatency = 0.3f, StartLatency = 0.1f, FrequencyCap = AdFrequencyCap.None });
        var browser = new RecordingBrowser();
        var audio = new RecordingAudioDevice();
        var services = new ServiceRegistry()
            .Add<IAdService>(ads)
            .Add<IBrowser>(browser)
            .Add<IAnalytics>(new JsonLinesAnalytics(data.Path, new MemoryLog()))
            .Add<IPurchaseService>(new SimulatedPurchaseService())
            .Add<TimeProvider>(TestClock.OnChristmas(9));
        if (timedRewards) services.Add(new TimedRewardsPackage());
        MenuHost? run = null;
        var scenes = new SceneList()
            .Add(2, "MainMenu", w => run!.BuildMenuScene(w, withAds))
            .Add(3, "MainGame", w => w.CreateObject("MainGameRoot"));
        run = new MenuHost(new WorldOptions
        {
            Scenes = scenes, Prefs = prefs, Log = new MemoryLog(), Services = services, DataPath = data.Path, Audio = audio,
        }, data, ads, browser, audio);
        run.StartScene("MainMenu", 1f);
        return run;
    }

    /// <summary>Opens the water sort's menu panel as the hub's card does.</summary>
    public MenuHost OpenMenu()
    {
        Menu.Show(true);
        Host.Step(0.5f);
        return this;
    }

    /// <summary>Menu panel, Play, then the classic mode: the level list, as a player reaches it.</summary>
    public MenuHost OpenLevels()
    {
        OpenMenu();
        Tap("Play");
        Tap("Classic");
        Host.Step(0.5f);
        return this;
    }

    /// <summary>Menu panel, then its Challenges button.</summary>
    public MenuHost OpenChallenges()
    {
        OpenMenu();
        Tap("Challenges");
        Host.Step(0.5f);
        return this;
    }

    /// <summary>Taps the one active button with this object name, at its centre on screen.</summary>
    public void Tap(string name)
    {
        Tap(ButtonNamed(name));
        Host.Step(0.4f);
    }

    /// <summary>Taps the centre of an element on screen.</summary>
    public void Tap(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.Width > 0 && rect.Center.Y > 0 && rect.Center.Y < World.Screen.Height, $"{element.Name} is off screen");
        Host.Tap(rect.Center);
    }

    /// <summary>The lines of the analytics file written so far.</summary>
    public string[] AnalyticsLines()
    {
        var file = Path.Combine(DataPath, JsonLinesAnalytics.FileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    private void BuildMenuScene(World world, bool withAds)
    {
        if (withAds && AdsManager.Instance == null) world.CreateObject("AdsManager").AddComponent<AdsManager>();
        var canvas = Kit.Canvas(world, "WaterSortCanvas", 10);
        Menu = WaterSortMenus.Build(world, canvas.Transform);
        var overlay = Kit.Canvas(world, "Overlay", 20);
        var loading = Kit.Stretched(overlay.Transform, "Loading");
        Kit.Image(loading, null, Color.Black.WithAlpha(0.5f), raycast: true);
        var bar = Kit.Image(Kit.Pinned(loading.Transform, "Bar", new Vector2(0.5f), new Vector2(600, 50), Vector2.Zero), null, Color.White);
        loading.GameObject.AddComponent<LoadingNew>().fillBar = bar;
        loading.GameObject.SetActive(false);
        Loading = loading.GameObject;
        SharedPanels.Build(world);
        WaterSortManagers.Ensure(world);
    }
}
