using Zorpa.Engine;
using Zorpa.Platform.Ads;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;
using Zorpa.Platform.Consent;
using Zorpa.Platform.CrashReports;
using Zorpa.Platform.Lifecycle;
using Zorpa.Platform.PlayerGames;
using Zorpa.Platform.Purchases;
using Zorpa.Platform.Share;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.Platform;

/// <summary>Registers the platform stand-ins a host offers its world.</summary>
public static class PlatformServices
{
    /// <summary>
    /// Adds the simulated ad service, the analytics file in <paramref name="dataPath"/>, the system browser, the local
    /// player-games profile, the simulated store (<see cref="IPurchaseService"/>, started by the world's start hook), the
    /// system wall clock (a <see cref="TimeProvider"/>), the pause/resume reports (<see cref="AppLifecycle"/>), the consent
    /// form (<see cref="IConsentService"/>), crash reporting, the timed-rewards package and the folder opener to
    /// <paramref name="services"/>, each under its interface. A service already registered is kept, so a
    /// host or test can put its own in first.
    /// </summary>
    public static ServiceRegistry AddDefaults(ServiceRegistry services, string dataPath, ILog log, AdServiceOptions? ads = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (services.Get<IAdService>() == null) services.Add<IAdService>(new SimulatedAdService(ads));
        if (services.Get<IAnalytics>() == null) services.Add<IAnalytics>(new JsonLinesAnalytics(dataPath, log));
        if (services.Get<IBrowser>() == null) services.Add<IBrowser>(new SystemBrowser(log));
        if (services.Get<TimeProvider>() == null) services.Add<TimeProvider>(TimeProvider.System);
        if (services.Get<IPlayerGames>() == null) services.Add<IPlayerGames>(new LocalPlayerGames(dataPath, log));
        if (services.Get<IPurchaseService>() == null) services.Add<IPurchaseService>(new SimulatedPurchaseService());
        if (services.Get<AppLifecycle>() == null) services.Add(new AppLifecycle());
        if (services.Get<IConsentService>() == null) services.Add<IConsentService>(new LocalConsentService());
        if (services.Get<ICrashReporting>() == null) services.Add<ICrashReporting>(new DataFolderCrashReporting(dataPath));
        if (services.Get<TimedRewardsPackage>() == null) services.Add(new TimedRewardsPackage());
        if (services.Get<IFolderOpener>() == null) services.Add<IFolderOpener>(new SystemFolderOpener(log));
        return services;
    }
}
