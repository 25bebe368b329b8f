/*
 * Checks the app version answer and the promotion answer of a running server. Each test starts a
 * server with the command-line settings it needs, queries it and reads the JSON fields. The
 * promotion tests also fetch the picture, because the JSON answer and the picture address have to
 * agree on whether a promotion is offered.
 */
using System.Net;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class OtherMethodsTests
{
    private const string AdsQuery = "method=getAdsApp&device=google_play&name_app=rillwork";

    [Fact]
    public async Task The_app_version_answers_its_id_and_version()
    {
        await using var server = await ServerRun.StartAsync(null, "--app-version", "1.2.0");
        var (status, body) = await server.Json("method=getAppVersion&app_name=rillwork&type=android");

        Assert.Equal(200, status);
        Assert.Equal("1", body.GetProperty("id").GetString());
        Assert.Equal("1.2.0", body.GetProperty("version").GetString());
    }

    [Fact]
    public async Task Without_a_promotion_the_answer_has_no_content()
    {
        await using var server = await ServerRun.StartAsync();
        var (status, body) = await server.Json(AdsQuery);

        Assert.Equal(200, status);
        // The missing property is what tells a client there is no promotion. The status stays 200,
        // so it cannot serve as the sign.
        Assert.False(body.TryGetProperty("content", out _));
    }

    [Fact]
    public async Task A_configured_promotion_answers_its_picture_and_store_link()
    {
        using var files = new TempFolder();
        var picture = files.File("promo.png");
        var png = TestPictures.Png(4);
        File.WriteAllBytes(picture, png);
        await using var server = await ServerRun.StartAsync(null, "--promo-picture", picture, "--promo-store", "https://store.example.com/app?id=7");
        var (_, body) = await server.Json(AdsQuery);

        Assert.Equal("https://store.example.com/app?id=7", body.GetProperty("url_store").GetString());
        // Following the link from the answer proves that it leads to the configured picture, byte
        // for byte.
        Assert.Equal(png, await server.Http.GetByteArrayAsync(server.Resolve(body.GetProperty("content").GetString())));
    }

    /// <summary>
    /// Two absolute addresses with schemes other than http and https, and one relative path.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("../store")]
    public async Task A_store_link_that_is_not_a_web_address_offers_no_promotion(string link)
    {
        using var files = new TempFolder();
        var picture = files.File("promo.png");
        // The picture is written as in the working case, so only the store link can be the reason
        // that nothing is offered.
        File.WriteAllBytes(picture, TestPictures.Png(2));
        await using var server = await ServerRun.StartAsync(null, "--promo-picture", picture, "--promo-store", link);
        var (_, body) = await server.Json(AdsQuery);

        Assert.False(body.TryGetProperty("content", out _));
        // Dropping the promotion from the JSON is not enough: the picture's own address must
        // answer 404 as well.
        using var served = await server.Get("promo/picture");
        Assert.Equal(HttpStatusCode.NotFound, served.StatusCode);
    }
}
