using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Ads;

/// <summary>
/// The full-width banner at the top, with three units: it requests banner 1, and when a unit fails to load it
/// requests the next (2, then 3; the third only logs). Showing re-shows the first view that exists, or requests
/// banner 1 when there is none. Hiding hides every view, so no top banner is ever left behind.
/// </summary>
public sealed class AdaptiveBannerSlot
{
    private readonly IAdService _service;
    private readonly ILog _log;
    private readonly AdHandle?[] _views = new AdHandle?[3];

    /// <param name="service">The ad service the banners load from.</param>
    /// <param name="log">Where the slot's log lines go.</param>
    /// <param name="unitIds">The units of banners 1, 2 and 3 (BannerID1 to BannerID3).</param>
    public AdaptiveBannerSlot(IAdService service, ILog log, IReadOnlyList<string> unitIds)
    {
        ArgumentNullException.ThrowIfNull(unitIds);
        if (unitIds.Count != 3) throw new ArgumentException("The adaptive banner has three units.", nameof(unitIds));
        _service = service;
        _log = log;
        BannerIds = [.. unitIds];
    }

    /// <summary>The units of banners 1 to 3.</summary>
    public string[] BannerIds { get; }

    /// <summary>The views of banners 1 to 3, each null until requested.</summary>
    public IReadOnlyList<AdHandle?> Views => _views;

    /// <summary>The banner number (1 to 3) of the view that holds a loaded ad, or 0.</summary>
    public int LoadedView
    {
        get
        {
            for (var i = 0; i < 3; i++)
                if (_views[i] is { State: AdState.Loaded }) return i + 1;
            return 0;
        }
    }

    /// <summary>Requests banner <paramref name="number"/> (1 to 3), replacing any old view of it; kept hidden.</summary>
    public void Request(int number)
    {
        var i = number - 1;
        if (_views[i] is { } old) _service.Destroy(old);
        var ad = _service.Load(AdFormat.AdaptiveBanner, BannerIds[i]);
        _views[i] = ad;
        ad.Loaded += _ => _log.Debug($"Banner view loaded an ad with response : {ad.Creative?.Game}");
        ad.LoadFailed += (_, error) =>
        {
            _log.Error("Banner view failed to load an ad with error : " + error);
            if (number < 3) Request(number + 1);
        };
    }

    /// <summary>Shows the first view that exists again, or requests banner 1.</summary>
    public void Show()
    {
        foreach (var view in _views)
        {
            if (view == null || view.State is AdState.Failed or AdState.Destroyed) continue;
            _service.Hide(view);
            _service.Show(view);
            return;
        }
        Request(1);
    }

    /// <summary>Hides every view.</summary>
    public void Hide()
    {
        foreach (var view in _views)
            if (view != null) _service.Hide(view);
    }
}
