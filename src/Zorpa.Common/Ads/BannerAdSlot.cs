using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Ads;

/// <summary>
/// One banner unit of the ad manager (bottom, top or medium rectangle). It loads a hidden banner and
/// remembers, once and for good, that one has loaded; showing re-shows the banner, or loads one (hidden)
/// when there is none yet.
/// </summary>
public sealed class BannerAdSlot
{
    private readonly IAdService _service;
    private readonly ILog _log;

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
            _log.Info($"Banner view loaded an ad with response : {ad.Creative?.Game}");
            HasLoaded = true;
            AdLoadedStatus?.SetActive(true);
            Loaded?.Invoke();
        };
        ad.LoadFailed += (_, error) => _log.Error("Banner view failed to load an ad with error : " + error);
    }

    /// <summary>Hides and shows the banner again, or requests one when there is none.</summary>
    public void Show()
    {
        if (Ad == null)
        {
            Load();
            return;
        }
        _service.Hide(Ad);
        _service.Show(Ad);
    }

    /// <summary>Hides the banner, if there is one.</summary>
    public void Hide()
    {
        if (Ad != null) _service.Hide(Ad);
    }
}
