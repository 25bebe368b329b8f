using Zorpa.Engine;
using Zorpa.Platform.Ads.Views;

namespace Zorpa.Platform.Ads;

/// <summary>
/// A local ad service that serves house ads for the collection's own games. Requests are answered after a
/// simulated latency of real time with a configurable fill rate; a full-screen ad stays until the player
/// closes it, which its close button allows only after a countdown. The game runs on behind it.
/// </summary>
public sealed partial class SimulatedAdService : IAdService
{
    private readonly AdServiceOptions _options;
    private readonly Random _fill;
    private readonly List<(AdHandle Ad, double Due)> _loading = [];
    private readonly List<AdHandle> _banners = [];
    private readonly List<Action> _events = [];
    private readonly List<Action> _startCallbacks = [];
    private readonly List<Action> _dispatching = [];
    private World? _world;
    private HouseAdLayer? _layer;
    private double _startDue;
    private bool _ready;
    private int _nextCreative;
    private readonly Func<AdHandle, bool> _fills;
    private double? _lastInterstitial;
    private double? _lastRewardedClosed;

    public SimulatedAdService(AdServiceOptions? options = null)
    {
        _options = options ?? new AdServiceOptions();
        _fill = new Random(_options.Seed);
        _fills = Fills;
        FrequencyCap = _options.FrequencyCap ?? AdFrequencyCap.Defaults;
    }

    /// <summary>The interstitial frequency cap in force: from the options, or read from the settings asset at start.</summary>
    public AdFrequencyCap FrequencyCap { get; private set; }

    /// <summary>The behaviour this service was made with.</summary>
    public AdServiceOptions Options => _options;

    /// <inheritdoc />
    public bool IsStarted => _world != null;

    /// <summary>True once the start has completed.</summary>
    public bool IsReady => _ready;

    /// <inheritdoc />
    public AdHandle? FullScreen { get; private set; }

    /// <summary>Banners that are visible and loaded, bottom and top alike.</summary>
    public IEnumerable<AdHandle> BannersOnScreen => _banners.Where(b => b.IsOnScreen);

    /// <summary>The close button of the full-screen view, once started; it works only after the countdown.</summary>
    public Button? CloseButton => _layer?.FullScreen.CloseButton;

    /// <summary>The PLAY NOW button of the full-screen view, once started.</summary>
    public Button? PlayNowButton => _layer?.FullScreen.PlayNowButton;

    /// <summary>What the close button shows: the seconds left, or nothing once it can close.</summary>
    public string CloseButtonText => _layer?.FullScreen.CountdownText ?? "";

    /// <summary>The request configuration in force.</summary>
    public AdRequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <summary>True when the request configuration names this device, by its identifier or as an emulator.</summary>
    public bool IsTestDevice =>
        RequestConfiguration.TestDeviceIds.Contains(_options.DeviceId)
        || (_options.IsEmulator && RequestConfiguration.TestDeviceIds.Contains(AdRequestConfiguration.EmulatorMarker));

    /// <inheritdoc />
    public void SetRequestConfiguration(AdRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        RequestConfiguration = configuration;
    }

    /// <summary>How many load requests the service has had.</summary>
    public int LoadsRequested { get; private set; }

    /// <summary>The creative of the last shown banner of <paramref name="format"/> that is on screen, without allocating.</summary>
    internal HouseAd? CreativeOnScreen(AdFormat format)
    {
        HouseAd? shown = null;
        foreach (var banner in _banners)
            if (banner.Format == format && banner.IsOnScreen) shown = banner.Creative;
        return shown;
    }

    /// <summary>The object that ticks the service and draws its ads, once started.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>Real seconds left before the open full-screen ad can be closed; 0 when it can, or when none is open.</summary>
    public float CloseCountdown
    {
        get
        {
            if (FullScreen == null) return 0f;
            var left = CloseDelay(FullScreen.Format) - FullScreen.ShownFor;
            return left > 0 ? (float)left : 0f;
        }
    }

    /// <summary>True when a full-screen ad is open and its countdown has run out.</summary>
    public bool CanClose => FullScreen != null && CloseCountdown <= 0f;

    /// <inheritdoc />
    public void Start(World world, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (completed != null) _startCallbacks.Add(completed);
        if (_world != null)
        {
            if (_world != world) throw new InvalidOperationException("The ad service already runs in another world.");
            return;
        }
        _world = world;
        if (_options.FrequencyCap == null) FrequencyCap = AdFrequencyCap.Load(new Assets(world.AssetsPath), world.Log);
        _startDue = world.Time.RealTime + _options.StartLatency;
        var canvas = world.Ui.CreateCanvas("AdService", HouseAdLayer.SortingOrder);
        canvas.FitInside = true;
        Root = canvas.GameObject;
        world.DontDestroyOnLoad(Root);
        _layer = HouseAdLayer.Create(canvas, this);
        Root.AddComponent<AdServiceDriver>().Service = this;
    }

    /// <inheritdoc />
    public AdHandle Load(AdFormat format, string unitId)
    {
        var world = _world ?? throw new InvalidOperationException("Start the ad service before loading ads.");
        var ad = new AdHandle(format, unitId, format == AdFormat.Interstitial ? _fills : null);
        LoadsRequested++;
        _loading.Add((ad, world.Time.RealTime + _options.LoadLatency));
        if (!ad.IsFullScreen) _banners.Add(ad);
        return ad;
    }

    /// <inheritdoc />
    public bool Show(AdHandle ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (ad.State == AdState.Destroyed) return false;
        if (!ad.IsFullScreen)
        {
            ad.Visible = true;
            Redraw();
            return true;
        }
        if (!ad.CanShow || FullScreen != null) return false;
        ad.State = AdState.Showing;
        ad.ShownFor = 0;
        if (ad.Format == AdFormat.Interstitial && _world != null) _lastInterstitial = _world.Time.RealTime;
        FullScreen = ad;
        _events.Add(ad.RaiseOpened);
        _events.Add(ad.RaiseImpression);
        Redraw();
        return true;
    }

    /// <inheritdoc />
    public void Hide(AdHandle ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (ad.IsFullScreen) return;
        ad.Visible = false;
        Redraw();
    }

    /// <inheritdoc />
    public void Destroy(AdHandle ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ad.State = AdState.Destroyed;
        ad.Visible = false;
        _loading.RemoveAll(l => l.Ad == ad);
        _banners.Remove(ad);
        if (FullScreen == ad) FullScreen = null;
        Redraw();
    }

    /// <summary>
    /// Closes the open full-screen ad, as its close button does; refused (false) while the countdown runs.
    /// </summary>
    public bool Close()
    {
        var ad = FullScreen;
        if (ad == null || !CanClose) return false;
        FullScreen = null;
        ad.State = AdState.Closed;
        if (ad.PaysReward && _world != null) _lastRewardedClosed = _world.Time.RealTime;
        _events.Add(ad.RaiseClosed);
        Redraw();
        return true;
    }

    /// <summary>Advances the service to the world's real time and raises what became due; the driver calls it every frame.</summary>
    internal void Tick(float realDelta)
    {
        var world = _world;
        if (world == null) return;
        var now = world.Time.RealTime;
        if (!_ready && now >= _startDue - 1e-6)
        {
            _ready = true;
            _events.AddRange(_startCallbacks);
            _startCallbacks.Clear();
        }
        else if (_ready && _startCallbacks.Count > 0)
        {
            _events.AddRange(_startCallbacks);
            _startCallbacks.Clear();
        }
        AnswerLoads(now);
        if (FullScreen != null) Advance(FullScreen, realDelta);
        Dispatch(world.Log);
        Redraw();
    }

    // The views follow at once, so a full-screen ad blocks the very next tap.
    private void Redraw() => _layer?.Refresh(this);

    private void Advance(AdHandle open, float realDelta)
    {
        open.ShownFor += realDelta;
        if (!open.PaysReward || open.RewardPaid || open.ShownFor < _options.RewardedLength - 1e-6) return;
        open.RewardPaid = true;
        QueueReward(open, _options.Reward);
    }

    // The closure lives in its own method: captured parameters are boxed on entry, which would cost every frame.
    private void QueueReward(AdHandle ad, AdReward reward) => _events.Add(() => ad.RaiseRewarded(reward));

    private void QueueFailure(AdHandle ad, string error) => _events.Add(() => ad.RaiseLoadFailed(error));

    private void AnswerLoads(double now)
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var (ad, due) = _loading[i];
            if (now < due - 1e-6) continue;
            _loading.RemoveAt(i--);
            if (!_options.UnfilledUnits.Contains(ad.UnitId) && _fill.NextDouble() < _options.FillRate)
            {
                ad.State = AdState.Loaded;
                ad.LoadedAt = now;
                ad.Creative = HouseAds.All[_nextCreative++ % HouseAds.All.Count];
                ad.IsTestAd = IsTestDevice || ad.UnitId.StartsWith(AdUnits.TestPrefix, StringComparison.Ordinal);
                _events.Add(ad.RaiseLoaded);
            }
            else
            {
                const string error = "No fill: the ad service had no ad for this request.";
                ad.State = AdState.Failed;
                ad.Error = error;
                _banners.Remove(ad);
                QueueFailure(ad, error);
            }
        }
    }

    private void Dispatch(ILog log)
    {
        // Handlers may load or show more ads; what they cause waits for the next frame.
        _dispatching.Clear();
        _dispatching.AddRange(_events);
        _events.Clear();
        foreach (var raise in _dispatching)
        {
            try
            {
                raise();
            }
            catch (Exception e)
            {
                log.Error("An ad event handler failed: " + e);
            }
        }
    }

    // Interstitials fill only as often as the cap allows; the wins are the player's, read from the store.
    private bool Fills(AdHandle ad)
    {
        var world = _world;
        if (world == null) return true;
        var cap = FrequencyCap;
        var wins = cap.InterstitialAfterWins > 0 ? world.Prefs.GetInt(cap.WinsKey, 0) : 0;
        return cap.AllowsInterstitial(wins, world.Time.RealTime, _lastInterstitial, _lastRewardedClosed);
    }

    private float CloseDelay(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => _options.RewardedLength,
        AdFormat.AppOpen => _options.AppOpenCloseDelay,
        _ => _options.InterstitialCloseDelay,
    };
}
