using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Ads;

/// <summary>
/// One banner unit of the ad manager (bottom banner or medium rectangle). It loads a hidden banner and
/// remembers, once and for good, that one has loaded; showing re-shows the banner, or loads one when there is
/// none yet and shows it once it arrives. A slot that fails to load passes a waiting show to <see cref="Next"/>.
/// </summary>
public sealed class BannerAdSlot
{
    private readonly IAdService _service;
    private readonly ILog _log;
    private bool _showWhenLoaded;

    public BannerAdSlot(IAdService service, ILog log, AdFormat format, string unitId)
    {
        _service = service;
        _log = log;
        Format = format;
        UnitId = unitId;
    }

    /// <summary>Raised when a banner has loaded.</summary>
    public event Action? Loaded;

    public AdFormat Format { get; }

    public string UnitId { get; set; }

    /// <summary>The slot a show falls through to when this one has no banner to give.</summary>
    public BannerAdSlot? Next { get; set; }

    /// <summary>The banner, loaded or on its way.</summary>
    public AdHandle? Ad { get; private set; }

    /// <summary>Set when a banner has loaded; never cleared.</summary>
    public bool HasLoaded { get; private set; }

    /// <summary>An object shown once the slot holds a loaded banner; optional.</summary>
    public GameObject? AdLoadedStatus { get; set; }

    /// <summary>Requests a banner, kept hidden until shown.</summary>
    public void Load()
    {
        if (Ad != null) _service.Destroy(Ad);
        var ad = _service.Load(Format, UnitId);
        Ad = ad;
        ad.Loaded += _ =>
        {
            _log.Debug($"Banner view loaded an ad with response : {ad.Creative?.Game}");
            HasLoaded = true;
            AdLoadedStatus?.SetActive(true);
            Loaded?.Invoke();
            if (!_showWhenLoaded) return;
            _showWhenLoaded = false;
            _service.Show(ad);
        };
        ad.LoadFailed += (_, error) =>
        {
            _log.Error("Banner view failed to load an ad with error : " + error);
            if (!_showWhenLoaded) return;
            _showWhenLoaded = false;
            Next?.Show();
        };
    }

    /// <summary>Hides and shows the banner again, or requests one (shown when it comes) when there is none.</summary>
    public void Show()
    {
        if (Ad == null || Ad.State is AdState.Failed or AdState.Destroyed)
        {
            _showWhenLoaded = true;
            Load();
            return;
        }
        if (Ad.State == AdState.Loading) _showWhenLoaded = true;
        _service.Hide(Ad);
        _service.Show(Ad);
    }

    /// <summary>Hides the banner, if there is one, and drops a waiting show.</summary>
    public void Hide()
    {
        _showWhenLoaded = false;
        if (Ad != null) _service.Hide(Ad);
    }

    /// <summary>Gives the banner back and hides <see cref="AdLoadedStatus"/>.</summary>
    public void Destroy()
    {
        _showWhenLoaded = false;
        if (Ad != null) _service.Destroy(Ad);
        Ad = null;
        AdLoadedStatus?.SetActive(false);
    }
}
