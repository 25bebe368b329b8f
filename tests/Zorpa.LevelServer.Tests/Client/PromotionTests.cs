/*
 * Opens the game's menu against a server and checks when a promotion dialog appears and what its
 * store link does. OpenMenuAndAskForAds brings the menu up and requests the promotion; the tests
 * then inspect the dialog, the log and the recorded browser calls. ServerRun supplies a configured
 * promotion or none, while HostileServer supplies bad pictures and links, chosen by mode. The
 * accepted link is held in the static ServerComunication.adStoreLink.
 */
using Zorpa.LevelServer.Tests.Support;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Client;

public sealed class PromotionTests
{
    /// <summary>
    /// Steps two frames before looking up MenuScript, then waits for the dialog. The outcome of the
    /// wait is ignored on purpose, because several callers expect the dialog to stay closed and
    /// assert that themselves.
    /// </summary>
    private static async Task<MenuScript> OpenMenuAndAskForAds(PipeWorld game)
    {
        game.Host.Start(MenuScene.Name);
        game.Host.StepFrames(2);
        var menu = game.World.FindObjectOfType<MenuScript>()!;
        menu.openAds();
        await game.RunUntil(() => menu.dialogAd.ActiveSelf, 3);
        return menu;
    }

    [Fact]
    public async Task The_menu_shows_the_promotion_and_its_store_link_opens_in_the_browser()
    {
        using var files = new TempFolder();
        var picture = files.File("promo.png");
        // The size 16 comes back as the sprite's PixelWidth below, which shows that this very
        // picture was decoded.
        File.WriteAllBytes(picture, TestPictures.Png(16));
        await using var server = await ServerRun.StartAsync(null, "--promo-picture", picture, "--promo-store", "https://store.example.com/app?id=rill");
        using var game = new PipeWorld(server.BaseUrl);

        var menu = await OpenMenuAndAskForAds(game);

        Assert.True(menu.dialogAd.ActiveSelf);
        Assert.Equal(16, menu.dialogAdTexture.Sprite!.PixelWidth);
        Assert.Equal("https://store.example.com/app?id=rill", ServerComunication.adStoreLink);
        Assert.Contains("getAds https://store.example.com/app?id=rill", game.Log.Lines);
        Assert.Contains("loadImage " + server.BaseUrl + "promo/picture", game.Log.Lines);
        menu.openStoreAd();
        Assert.Equal(["https://store.example.com/app?id=rill"], game.Browser.Opened);
    }

    [Fact]
    public async Task No_promotion_configured_shows_nothing()
    {
        await using var server = await ServerRun.StartAsync();
        using var game = new PipeWorld(server.BaseUrl);

        var menu = await OpenMenuAndAskForAds(game);

        Assert.False(menu.dialogAd.ActiveSelf);
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("loadImage", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("promo-html")]
    [InlineData("promo-huge")]
    [InlineData("promo-typed")]
    public async Task A_promotion_whose_picture_is_not_an_image_is_not_shown(string mode)
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For(mode), TimeSpan.FromSeconds(2));

        var menu = await OpenMenuAndAskForAds(game);
        // A closed dialog could also mean that the answer has not arrived yet, so the test waits
        // for the log line that reports the refusal.
        await game.RunUntil(() => game.Log.Contains("nothing is shown"), 3);

        Assert.False(menu.dialogAd.ActiveSelf);
        Assert.Equal("", ServerComunication.adStoreLink);
        Assert.True(game.Log.Contains("nothing is shown"));
    }

    [Fact]
    public async Task A_store_link_that_is_not_a_web_address_never_reaches_the_browser()
    {
        await using var server = await HostileServer.StartAsync();
        using var game = new PipeWorld(server.For("promo-file-link"));

        var menu = await OpenMenuAndAskForAds(game);
        menu.openStoreAd();

        Assert.True(menu.dialogAd.ActiveSelf);
        Assert.Empty(game.Browser.Opened);
        // Refused is empty too: the link is dropped before the browser object is asked, while the
        // dialog with its valid picture still shows.
        Assert.Empty(game.Browser.Refused);
    }
}
