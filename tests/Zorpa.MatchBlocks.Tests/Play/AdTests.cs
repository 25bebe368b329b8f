/*
 * Checks that the stored "ADS" value switches the banner and the interstitial: 0 leaves ads on and
 * 1 turns them off. The value is written before the scene starts.
 */
using Zorpa.Platform.Ads;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class AdTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_map_shows_the_banner_while_ads_are_on(int removed, bool shown)
    {
        using var game = new CandyHost();
        game.Prefs.SetInt("ADS", removed);
        game.Start(MapScene.Name);
        game.Step(1.5f);

        // The manager and its banner must exist in both cases; a missing Ad counts as not shown.
        Assert.Equal(shown, Zorpa.Common.Ads.AdsManager.Instance!.Banner!.Ad is { IsOnScreen: true });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Going_on_to_the_next_level_shows_an_interstitial_while_ads_are_on(int removed, bool shown)
    {
        using var game = new CandyHost();
        game.Prefs.SetInt("ADS", removed);
        game.StartLevel(1);
        game.Step(1f);
        game.PlayToTheEnd();
        game.Step(3f);

        game.Tap("NextLevel");
        game.Step(0.1f);

        Assert.Equal(shown, game.Ads.FullScreen is { Format: AdFormat.Interstitial });
        // The next level must load whether or not an ad covers it.
        Assert.Equal(2, game.Run.Level.No);
    }
}
