/*
 * Checks over HTTP how a running server lists its levels and serves the level files behind the
 * links. Each test starts its own server through ServerRun, some with a callback that puts files
 * into the levels folder or with command-line settings, so no state passes between tests. It then
 * sends a query or a file path and compares status, JSON fields and raw bytes with what the
 * shipped levels should give. The later tests feed in damaged folder contents and foreign Host
 * headers, and look for the fallback or the refusal.
 */
using System.Net;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class LevelListTests
{
    [Fact]
    public async Task Section_two_lists_its_thirty_levels_in_order_at_the_first_version()
    {
        await using var server = await ServerRun.StartAsync();
        var (status, body) = await server.Json("method=getRillworkMap&section=2");

        Assert.Equal(200, status);
        var entries = body.GetProperty("server_level").EnumerateArray().ToList();
        Assert.Equal(30, entries.Count);
        // Position i is zero-based and level numbers start at 1, so entry 0 must be lv2_1 and
        // entry 29 lv2_30. A list sorted by file name would put lv2_10 second and fail at i = 1.
        for (var i = 0; i < entries.Count; i++)
        {
            // GetString throws on a JSON number, so this also pins that versions are sent as
            // strings.
            Assert.Equal("1", entries[i].GetProperty("version").GetString());
            Assert.Equal($"levels/lv2_{i + 1}.txt?v=1", entries[i].GetProperty("link").GetString());
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), entries[i].GetProperty("level").GetString());
        }
    }

    [Fact]
    public async Task Every_link_of_the_list_serves_the_shipped_level_byte_for_byte()
    {
        await using var server = await ServerRun.StartAsync();
        var (_, body) = await server.Json("method=getRillworkMap&section=4");
        // Counts the entries and doubles as the level number expected at that position, so the
        // byte comparison relies on the list being in level order.
        var n = 0;
        foreach (var entry in body.GetProperty("server_level").EnumerateArray())
        {
            n++;
            var served = await server.Http.GetByteArrayAsync(server.Resolve(entry.GetProperty("link").GetString()));
            Assert.Equal(ServerRun.ShippedBytes(4, n), served);
        }
        // Without this count an empty list would pass, because the loop body would not run.
        Assert.Equal(30, n);
    }

    /// <summary>
    /// Sections 0 and 5 lie just outside the accepted range of 1 to 4. The other rows cover a
    /// negative number, a word, a missing section, and a method that is unknown, empty or absent.
    /// </summary>
    [Theory]
    [InlineData("method=getRillworkMap&section=0")]
    [InlineData("method=getRillworkMap&section=5")]
    [InlineData("method=getRillworkMap&section=-1")]
    [InlineData("method=getRillworkMap&section=two")]
    [InlineData("method=getRillworkMap")]
    [InlineData("method=dropTables")]
    [InlineData("method=")]
    [InlineData("section=1")]
    public async Task A_bad_method_or_section_is_a_400_with_a_json_error(string query)
    {
        await using var server = await ServerRun.StartAsync();
        var (status, body) = await server.Json(query);

        Assert.Equal(400, status);
        Assert.False(string.IsNullOrEmpty(body.GetProperty("error").GetString()));
    }

    /// <summary>
    /// The encoded slash %2F keeps ".." inside one path segment, so the client does not fold it
    /// away before sending. The lv names miss by one detail each: section 5, level 31, level 0, a
    /// leading zero, an extra ending, or capitals.
    /// </summary>
    [Theory]
    [InlineData("levels/..%2Fversions.json")]
    [InlineData("levels/..%2F..%2Fleaderboard.db")]
    [InlineData("levels/versions.json")]
    [InlineData("levels/lv5_1.txt")]
    [InlineData("levels/lv1_31.txt")]
    [InlineData("levels/lv1_0.txt")]
    [InlineData("levels/lv01_1.txt")]
    [InlineData("levels/lv1_1.txt.tmp")]
    [InlineData("levels/LV1_1.TXT")]
    [InlineData("levels/%2Fetc%2Fpasswd")]
    public async Task A_name_that_is_not_a_level_name_is_a_404(string path)
    {
        // The .tmp file really exists in the folder, so its 404 must come from the name and not
        // from a missing file.
        await using var server = await ServerRun.StartAsync(levels => File.WriteAllText(Path.Combine(levels, "lv1_1.txt.tmp"), "secret"));
        using var response = await server.Get(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task An_invalid_file_in_the_folder_is_logged_and_the_shipped_level_stands_in()
    {
        // This text is well-formed JSON, so it has to be turned down for its content and not for
        // its syntax.
        await using var server = await ServerRun.StartAsync(levels => File.WriteAllText(Path.Combine(levels, "lv3_7.txt"), "{\"soilList\":[]}"));

        Assert.Equal(ServerRun.ShippedBytes(3, 7), await server.Http.GetByteArrayAsync(server.BaseUrl + "levels/lv3_7.txt"));
        var (_, body) = await server.Json("method=getRillworkMap&section=3");
        // Index 6 is level 7, which keeps version 1 because the shipped level is what gets
        // offered.
        Assert.Equal("1", body.GetProperty("server_level")[6].GetProperty("version").GetString());
        Assert.Contains(server.Log.Lines, line => line.Contains("lv3_7.txt", StringComparison.Ordinal) && line.Contains("not offered", StringComparison.Ordinal));
        // One bad file must not take the other levels of its section down with it.
        using var neighbour = await server.Get("levels/lv3_8.txt");
        Assert.Equal(HttpStatusCode.OK, neighbour.StatusCode);
    }

    [Fact]
    public async Task The_public_address_setting_starts_every_link_and_only_its_host_is_answered()
    {
        await using var server = await ServerRun.StartAsync(null, "--public-url", "https://levels.example.org/rill");

        // The request still goes to the loopback address and only the Host header is replaced, so
        // the example name need not resolve.
        using var ours = new HttpRequestMessage(HttpMethod.Get, server.BaseUrl + "vorservices?method=getRillworkMap&section=1") { Headers = { Host = "levels.example.org" } };
        using var answer = await server.Http.SendAsync(ours);
        using var body = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        Assert.Equal("https://levels.example.org/rill/levels/lv1_1.txt?v=1", body.RootElement.GetProperty("server_level")[0].GetProperty("link").GetString());
        using var other = new HttpRequestMessage(HttpMethod.Get, server.BaseUrl + "vorservices?method=getRillworkMap&section=1") { Headers = { Host = "cache-poison.example.com" } };
        using var refused = await server.Http.SendAsync(other);
        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
    }

    /// <summary>
    /// With no allowed list a foreign host is answered, but its name must not show up in the body.
    /// With a list, a host on it gets 200 and one that is missing from it gets 400.
    /// </summary>
    [Theory]
    [InlineData(null, "cache-poison.example.com", HttpStatusCode.OK)]
    [InlineData("levels.example.org;127.0.0.1", "127.0.0.1", HttpStatusCode.OK)]
    [InlineData("levels.example.org;127.0.0.1", "cache-poison.example.com", HttpStatusCode.BadRequest)]
    public async Task The_host_header_never_reaches_a_link(string? allowed, string host, HttpStatusCode expected)
    {
        await using var server = await (allowed == null ? ServerRun.StartAsync() : ServerRun.StartAsync(null, "--allowed-hosts", allowed));

        foreach (var query in new[] { "method=getRillworkMap&section=2", "method=getAdsApp&device=google_play&name_app=rillwork" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, server.BaseUrl + "vorservices?" + query) { Headers = { Host = host } };
            using var answer = await server.Http.SendAsync(request);
            Assert.Equal(expected, answer.StatusCode);
            // This also runs for the 400 answers, so the refusal text may not repeat the host
            // either.
            Assert.DoesNotContain("cache-poison", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A 5000-digit version and a nested object both fall back to "1", while the good entry beside
    /// them is kept, and the bare number 7 comes out as the string "7". A list that is an array or
    /// broken JSON leaves both levels at "1".
    /// </summary>
    [Theory]
    [InlineData("{\"lv2_1.txt\": \"LONG\", \"../../etc/passwd\": \"9\", \"lv2_2.txt\": \"5\"}", "1", "5")]
    [InlineData("{\"lv2_1.txt\": {\"nested\": 1}, \"lv2_2.txt\": 7}", "1", "7")]
    [InlineData("[1, 2, 3]", "1", "1")]
    [InlineData("{ broken", "1", "1")]
    public async Task A_version_list_with_bad_entries_offers_only_short_versions_of_level_names(string list, string first, string second)
    {
        // Attribute arguments must be constants, so the rows carry the word LONG and the 5000
        // nines are put in here.
        await using var server = await ServerRun.StartAsync(levels =>
            File.WriteAllText(Path.Combine(levels, VersionList.FileName), list.Replace("LONG", new string('9', 5000), StringComparison.Ordinal)));
        var (_, body) = await server.Json("method=getRillworkMap&section=2");

        Assert.Equal(first, body.GetProperty("server_level")[0].GetProperty("version").GetString());
        Assert.Equal(second, body.GetProperty("server_level")[1].GetProperty("version").GetString());
        // The key that is no level name must not add a 31st entry.
        Assert.Equal(30, body.GetProperty("server_level").GetArrayLength());
        // True only for the first two rows, where one entry was dropped and another kept, so the
        // log message is not required for a list that is unreadable as a whole.
        if (first == "1" && second != "1") Assert.Contains(server.Log.Lines, line => line.Contains("left out", StringComparison.Ordinal));
    }
}
