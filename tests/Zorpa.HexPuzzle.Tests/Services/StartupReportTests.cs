/*
 * Checks the optional start-up request and which report ids from its answer are kept. Answer
 * replaces the network with a fixed reply, the test hands it to StartupReport.Begin, and
 * UntilAnswered runs frames until the report is no longer pending. The outcome is read from the
 * ReportId setting.
 */
using System.Net;
using System.Text;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class StartupReportTests
{
    /// <summary>
    /// Replies to any request with status 200 and the given body, so only the content decides
    /// whether an id is kept.
    /// </summary>
    private sealed class Answer(string body) : HttpMessageHandler
    {
        public int Calls { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Calls++;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
        }
    }

    // The answer comes on another thread, so frames are run until it is in or five real seconds have passed.
    private static bool UntilAnswered(HexHost run, StartupReport report)
    {
        // A real stopwatch is needed because the host's own clock is a fake one that doesn't
        // follow real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (report.Pending && clock.Elapsed < TimeSpan.FromSeconds(5)) run.Host.StepFrames();
        // False means the time ran out, so callers assert on it before reading the stored id.
        return !report.Pending;
    }

    [Fact]
    public void The_shipped_settings_send_no_start_up_request()
    {
        using var run = HexHost.Start(HexScenes.WorldList);

        Assert.Equal("", HexSettings.For(run.World).ReportUrl);
        Assert.False(run.Prefs.HasKey(PuzzleKeys.ReportId));
    }

    /// <summary>
    /// A null expectation means that nothing is stored: markup in the id, a missing id and a broken
    /// body must all be refused without an error.
    /// </summary>
    [Theory]
    [InlineData("{\"reportId\":\"abc-123_X\"}", "abc-123_X")]
    [InlineData("{\"reportId\":\"<script>alert(1)</script>\"}", null)]
    [InlineData("{\"other\":1}", null)]
    [InlineData("not json", null)]
    public void Only_a_short_plain_report_id_is_kept(string body, string? kept)
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var report = GameMaster.instance!.Report!;

        report.Begin("https://report.example/start.json", new HttpService(new Answer(body)));
        Assert.True(UntilAnswered(run, report));

        Assert.Equal(kept ?? "", run.Prefs.GetString(PuzzleKeys.ReportId, ""));
    }

    [Fact]
    public void An_answer_past_the_size_cap_is_dropped()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        // The padding alone is as long as the cap, so the JSON around it pushes the body over. The
        // id itself is a plain one, which leaves size as the only reason to drop it.
        var body = "{\"reportId\":\"abc\",\"pad\":\"" + new string('x', (int)StartupReport.MaxBytes) + "\"}";

        var report = GameMaster.instance!.Report!;
        report.Begin("https://report.example/start.json", new HttpService(new Answer(body)));
        Assert.True(UntilAnswered(run, report));

        Assert.False(run.Prefs.HasKey(PuzzleKeys.ReportId));
    }
}
