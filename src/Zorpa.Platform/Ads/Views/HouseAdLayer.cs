using Zorpa.Engine;

namespace Zorpa.Platform.Ads.Views;

/// <summary>
/// The ad service's own canvas, above every game canvas: the bottom and top banner strips, the medium
/// rectangle and the full-screen ad, each following what the service has on screen.
/// </summary>
internal sealed class HouseAdLayer : Component
{
    /// <summary>The canvas order of the ads: on top of everything the games draw.</summary>
    public const int SortingOrder = 32000;

    private HouseAdStripView _bottom = null!;
    private HouseAdStripView _top = null!;
    private HouseAdRectangleView _rectangle = null!;
    private HouseAdFullScreenView _fullScreen = null!;

    public HouseAdFullScreenView FullScreen => _fullScreen;

    public static HouseAdLayer Create(Canvas canvas, SimulatedAdService service)
    {
        var world = canvas.World;
        var art = new HouseAdArt();
        var layer = canvas.GameObject.AddComponent<HouseAdLayer>();
        var root = canvas.Transform;
        layer._rectangle = HouseAdRectangleView.Create(world, root, art);
        layer._bottom = HouseAdStripView.Create(world, root, art, top: false);
        layer._top = HouseAdStripView.Create(world, root, art, top: true);
        layer._fullScreen = HouseAdFullScreenView.Create(world, root, art, service);
        return layer;
    }

    /// <summary>Shows what the service has on screen now.</summary>
    public void Refresh(SimulatedAdService service)
    {
        _bottom.Bind(service.CreativeOnScreen(AdFormat.Banner));
        _top.Bind(service.CreativeOnScreen(AdFormat.AdaptiveBanner));
        _rectangle.Bind(service.CreativeOnScreen(AdFormat.MediumRectangle));
        _fullScreen.Refresh();
    }
}
