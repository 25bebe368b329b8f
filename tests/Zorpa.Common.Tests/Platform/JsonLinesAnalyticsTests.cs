/*
 * Tests of the analytics service that appends each event as one line of JSON to analytics.jsonl in
 * a data folder. Each test points a service at a temp folder, sends events, then reads the file or
 * the log back. Failures to write must end up as log lines, so that analytics can neither stop nor
 * hang the game.
 */
using System.Text.Json;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Analytics;

namespace Zorpa.Common.Tests.Platform;

public sealed class JsonLinesAnalyticsTests
{
    [Fact]
    public async Task A_fifo_in_place_of_the_file_is_refused_with_a_log_line_instead_of_blocking()
    {
        using var temp = new TempFolder();
        // The pipe must exist before the service starts, so the test waits for mkfifo to exit.
        // This needs a system that has that command.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [temp.File("analytics.jsonl")])!) await mkfifo.WaitForExitAsync();
        var log = new MemoryLog();

        // Opening a pipe that has no reader can block for good. Running on another thread with a
        // 20 s limit turns such a hang into a test failure.
        await Task.Run(() => new JsonLinesAnalytics(temp.Path, log).Initialize()).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Contains(log.Lines, l => l.Contains("analytics.jsonl is a named pipe (FIFO), not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_are_appended_as_one_json_object_per_line()
    {
        using var temp = new TempFolder();
        var clock = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // The lambda captures the variable and not its value, so moving the clock forward below
        // changes the time of later events.
        var analytics = new JsonLinesAnalytics(temp.Path, new MemoryLog(), () => clock);

        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Level 12");
        clock = clock.AddSeconds(42);
        // Quotes and a line break in the text must be escaped; a raw line break would split this
        // event in two and spoil the line count.
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Level \"12\"\nwon");

        var lines = File.ReadAllLines(temp.File("analytics.jsonl"));
        // One line comes from Initialize and two from the progression events.
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("initialize", docs[0].GetProperty("event").GetString());
        // An event without a status still has the property, written as null, so readers can rely
        // on it being there.
        Assert.Equal(JsonValueKind.Null, docs[0].GetProperty("status").ValueKind);
        Assert.Equal("progression", docs[1].GetProperty("event").GetString());
        Assert.Equal("Start", docs[1].GetProperty("status").GetString());
        Assert.Equal("Level 12", docs[1].GetProperty("text").GetString());
        Assert.Equal(new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc), docs[1].GetProperty("time").GetDateTime().ToUniversalTime());
        Assert.EndsWith("Z", docs[1].GetProperty("time").GetString());
        Assert.Equal("Complete", docs[2].GetProperty("status").GetString());
        Assert.Equal("Level \"12\"\nwon", docs[2].GetProperty("text").GetString());
        // 42 seconds after the start, so 07:08:51; each event takes the time at which it is sent.
        Assert.Equal(clock, docs[2].GetProperty("time").GetDateTime().ToUniversalTime());
    }

    [Fact]
    public void A_new_session_appends_to_the_file_and_never_truncates_it()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("analytics.jsonl"), "{\"event\":\"earlier\"}\n");

        var analytics = new JsonLinesAnalytics(temp.Path, new MemoryLog());
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Fail, "Level 3");

        var lines = File.ReadAllLines(temp.File("analytics.jsonl"));
        Assert.Equal("{\"event\":\"earlier\"}", lines[0]);
        // The earlier line, the initialize event and the Fail event, which is therefore at index
        // 2.
        Assert.Equal(3, lines.Length);
        Assert.Equal("Fail", JsonDocument.Parse(lines[2]).RootElement.GetProperty("status").GetString());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        using var temp = new TempFolder();
        var log = new MemoryLog();
        // The parent folder does not exist either. The event below must return normally and leave
        // only a log line.
        var analytics = new JsonLinesAnalytics(temp.File("missing/deeper"), log);

        analytics.ProgressionEvent(ProgressionStatus.Start, "Level 1");

        Assert.True(log.Contains("Analytics event progression could not be written"));
    }
}
