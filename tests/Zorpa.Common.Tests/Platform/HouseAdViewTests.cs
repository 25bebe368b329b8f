/*
 * Tests what the player sees and can tap while the game's own ads are up. GameWithTile builds a
 * world with a camera and one clickable tile, the ads run uncapped on top, and Drawn counts texts
 * in a freshly built draw list. Tile clicks show whether a tap reached the world, and stepping the
 * host drives loading and the countdown.
 */
using System.Numerics;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Platform;

public sealed class HouseAdViewTests
{
    /// <summary>
    /// Counts the taps that reach the world behind an ad.
    /// </summary>
    private sealed class Tile : Component, IPointerClickHandler
    {
        public int Clicks;

        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    private static (HeadlessHost Host, SimulatedAdService Ads, Tile Tile) GameWithTile()
    {
        var host = GameHost.Create(("Game", w =>
        {
            // The camera is needed to turn world positions into screen taps. The tile's collider
            // is 2 by 2 around the origin, so a tap at zero hits it.
            w.CreateObject("Main Camera").AddComponent<Camera>().GameObject.Tag = "MainCamera";
            var tile = w.CreateObject("Tile");
            tile.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            tile.AddComponent<Tile>();
        })).Start("Game");
        var ads = new SimulatedAdService(AdTestOptions.Uncapped());
        ads.Start(host.World);
        return (host, ads, host.World.Find("Tile")!.GetComponent<Tile>()!);
    }

    private static int Drawn(HeadlessHost host, string text)
    {
        // The draw list is rebuilt on each call, so the count reflects changes made since the last
        // frame, such as hiding a banner.
        host.World.BuildDrawList();
        return host.World.DrawList.CountText(text);
    }

    [Fact]
    public void The_banner_strip_is_drawn_at_the_bottom_only_once_the_banner_has_loaded()
    {
        var (host, ads, _) = GameWithTile();
        using var _ = host;
        var banner = ads.Load(AdFormat.Banner, "bottom");
        // Show is called before the ad has loaded. The request is remembered and the strip appears
        // by itself once the load completes, between 1.4 and 1.6 seconds.
        ads.Show(banner);

        host.Step(1.4f);
        Assert.Null(host.World.Find("HouseAdBanner"));
        host.Step(0.2f);

        var strip = host.World.Find("HouseAdBanner")!.GetComponent<RectTransform>()!;
        // Screen coordinates grow downwards, so a bottom edge equal to the screen height means the
        // strip sits at the very bottom. The last argument compares to one decimal.
        Assert.Equal(host.World.Screen.Height, strip.ScreenRect.YMax, 1);
        Assert.Equal(host.World.Screen.Width, strip.ScreenRect.Width, 1);
        Assert.True(Drawn(host, banner.Creative!.Game) > 0);
        Assert.Equal(1, Drawn(host, "AD"));
        ads.Hide(banner);
        Assert.Equal(0, Drawn(host, banner.Creative.Game));
    }

    [Fact]
    public void A_shown_interstitial_covers_the_screen_blocks_world_taps_and_play_goes_on_behind_it()
    {
        var (host, ads, tile) = GameWithTile();
        using var _ = host;
        // A tap before the ad proves that the tile can be hit at all; without it, the unchanged
        // count later would mean little.
        host.TapWorld(Vector2.Zero);
        Assert.Equal(1, tile.Clicks);
        var ad = ads.Load(AdFormat.Interstitial, "inter");
        host.Step(1.6f);
        var clock = host.World.Time.Time;

        ads.Show(ad);
        host.TapWorld(Vector2.Zero);
        host.TapWorld(new Vector2(1, -1));

        Assert.Equal(1, tile.Clicks);
        Assert.True(Drawn(host, ad.Creative!.Game) > 0);
        Assert.True(Drawn(host, ad.Creative.Tagline) > 0);
        // The ad does not pause the game: world time has moved on during the two taps.
        Assert.True(host.World.Time.Time > clock);
        host.Step(3f);
        Assert.True(ads.CanClose);
        host.TapUi(ads.CloseButton!.GameObject);
        Assert.Null(ads.FullScreen);
        // Once the ad is closed, the world takes taps again, so the blocker must be gone together
        // with the picture.
        host.TapWorld(Vector2.Zero);
        Assert.Equal(2, tile.Clicks);
        Assert.Equal(0, Drawn(host, ad.Creative.Game));
    }

    [Fact]
    public void The_close_button_counts_down_and_works_only_after_the_countdown()
    {
        var (host, ads, _) = GameWithTile();
        using var _ = host;
        var ad = ads.Load(AdFormat.Interstitial, "inter");
        host.Step(1.6f);
        ads.Show(ad);
        host.StepFrames(1);

        // The label shows the remaining seconds rounded up: just under 3 left reads 3, about 1.8
        // reads 2 and about 0.8 reads 1. At zero the text is empty.
        Assert.Equal("3", ads.CloseButtonText);
        Assert.Equal(1, Drawn(host, "3"));
        // Taps during the countdown must be ignored, not stored for later.
        host.TapUi(ads.CloseButton!.GameObject);
        Assert.Same(ad, ads.FullScreen);
        host.Step(1.2f);
        Assert.Equal("2", ads.CloseButtonText);
        host.Step(1f);
        Assert.Equal("1", ads.CloseButtonText);
        host.TapUi(ads.CloseButton.GameObject);
        Assert.Same(ad, ads.FullScreen);

        // 1.2 + 1 + 0.8 make 3 seconds, and the frame stepped after Show carries the countdown
        // past its end.
        host.Step(0.8f);
        Assert.Equal("", ads.CloseButtonText);
        host.TapUi(ads.CloseButton.GameObject);

        Assert.Null(ads.FullScreen);
        Assert.Equal(AdState.Closed, ad.State);
    }

    [Fact]
    public void Each_load_serves_the_next_game_of_the_collection()
    {
        var (host, ads, _) = GameWithTile();
        using var _ = host;

        // ToList makes the six loads happen now. A lazy query would start them only after the
        // step, when the ads are read.
        var served = Enumerable.Range(0, 6).Select(_ => ads.Load(AdFormat.Interstitial, "inter")).ToList();
        host.Step(1.6f);

        // The creatives follow the order of the Load calls, even though all six loads were pending
        // at once.
        Assert.Equal(
            ["Water Color Sort", "Connect Dots", "Pipe Flow", "Tower Stack", "Hex Block Puzzle", "Match Blocks"],
            served.Select(a => a.Creative!.Game));
    }
}
