using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Ads;

/// <summary>
/// One full-screen ad unit of the ad manager (interstitial, rewarded or app-open): it keeps one ad loaded,
/// shows it when asked if it is ready and otherwise starts a new load. What happens around a show
/// (rewards, the app-open state) is the ad manager's, through this slot's events.
/// </summary>
public sealed class FullScreenAdSlot
{
    private readonly IAdService _service;
    private readonly ILog _log;
    private readonly string _noun;

    /// <param name="service">The ad service the slot loads from.</param>
    /// <param name="log">Where the slot's log lines go.</param>
    /// <param name="format">Interstitial, rewarded or app-open.</param>
    /// <param name="unitId">The ad unit of the slot.</param>
    /// <param name="noun">How the log lines name the ad, with a capital: "Interstitial ad".</param>
    public FullScreenAdSlot(IAdService service, ILog log, AdFormat format, string unitId, string noun)
    {
        _service = service;
        _log = log;
        Format = format;
        UnitId = unitId;
        _noun = noun;
    }

    /// <summary>Raised when the service counts a shown ad as seen.</summary>
    public event Action? Impression;

    /// <summary>Raised when a rewarded video was watched to its end.</summary>
    public event Action<AdReward>? Rewarded;

    /// <summary>Raised when the player closed a shown ad (after the slot started loading the next one).</summary>
    public event Action? Closed;

    public AdFormat Format { get; }

    public string UnitId { get; set; }

    /// <summary>The ad the slot holds, loaded or on its way.</summary>
    public AdHandle? Ad { get; private set; }

    /// <summary>An object shown while the slot holds a loaded ad, hidden after a show; optional.</summary>
    public GameObject? AdLoadedStatus { get; set; }

    /// <summary>True when the slot holds an ad that can be shown now.</summary>
    public bool IsReady => Ad?.CanShow == true;

    /// <summary>Gives back any previous ad and requests a new one.</summary>
    public void Load()
    {
        if (Ad != null) _service.Destroy(Ad);
        _log.Debug($"Loading {_noun.ToLowerInvariant()}.");
        var ad = _service.Load(Format, UnitId);
        Ad = ad;
        ad.Loaded += _ => AdLoadedStatus?.SetActive(true);
        ad.LoadFailed += (_, error) => _log.Error($"{_noun} failed to load an ad with error : {error}");
        ad.Impression += _ => Impression?.Invoke();
        ad.Rewarded += (_, reward) => Rewarded?.Invoke(reward);
        ad.Closed += _ =>
        {
            _log.Debug($"{_noun} full screen content closed.");
            Load();
            Closed?.Invoke();
        };
    }

    /// <summary>
    /// Shows the held ad when it is ready and returns true; otherwise starts a new load, logs that the ad
    /// is not ready and returns false. Never waits.
    /// </summary>
    public bool Show()
    {
        AdLoadedStatus?.SetActive(false);
        if (Ad is { CanShow: true } ad)
        {
            if (_service.Show(ad))
            {
                _log.Debug($"Showing {_noun.ToLowerInvariant()}.");
                return true;
            }
            _log.Error($"{_noun} was not shown: another ad covers the screen.");
            return false;
        }
        // An ad that loaded but may not show is the network's frequency cap holding it back: the normal case, not a fault.
        var heldBack = Ad is { State: AdState.Loaded };
        Load();
        if (heldBack) _log.Info($"{_noun} is not ready yet.");
        else _log.Error($"{_noun} is not ready yet.");
        return false;
    }
}
