/*
 * Builds a headless world with one empty scene, a simulated purchase service and a fake clock, so
 * that purchase tests can tap store buttons and move time by hand. The constructor registers the
 * store and clock as services, starts the scene and steps it before a test sees the host. Handing
 * one host's Prefs to a second host carries stored settings into a new world.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Purchases;

namespace Zorpa.Common.Tests.Platform.Purchases;

/// <summary>A headless world on one empty scene with the simulated store and a fake clock, over a given settings store.</summary>
internal sealed class StoreHost : IDisposable
{
    public StoreHost(ISettingsStore? prefs = null)
    {
        Prefs = prefs ?? new MemorySettingsStore();
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero));
        Store = new SimulatedPurchaseService();
        var scenes = new SceneList();
        scenes.Add(0, "Shop", _ => { });
        var options = new WorldOptions
        {
            Scenes = scenes,
            Prefs = Prefs,
            Log = new MemoryLog(),
            Services = new ServiceRegistry().Add<IPurchaseService>(Store).Add<TimeProvider>(Clock),
        };
        Host = new HeadlessHost(GameStatics.Attach(options)).Start("Shop");
        Host.StepFrames();
    }

    public HeadlessHost Host { get; }
    public ISettingsStore Prefs { get; }
    public FakeTimeProvider Clock { get; }
    public SimulatedPurchaseService Store { get; }
    public MemoryLog Log => Host.Log();

    /// <summary>
    /// Works only while the store offers a buy button; with none, reading GameObject from null
    /// throws here.
    /// </summary>
    public void TapBuy() => Host.TapUi(Store.BuyButton!.GameObject);

    public void TapCancel() => Host.TapUi(Store.CancelButton!.GameObject);

    public void Dispose() => Host.Dispose();
}
