/*
 * Tests which addresses may leave the game for the system browser. A stub in place of the process
 * start records what would have been launched, so no browser opens; one test uses an opener path
 * that does not exist to reach the real failure branch. The recording browser used by other tests
 * must refuse the same addresses.
 */
using System.Diagnostics;
using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.Common.Tests.Platform;

public sealed class BrowserTests
{
    private static (SystemBrowser Browser, List<ProcessStartInfo> Started, MemoryLog Log) Browser()
    {
        var started = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        // Returning null means no process object came back, so tests of accepted addresses check
        // the recorded start info and not the result of Open.
        return (new SystemBrowser(log, start: info => { started.Add(info); return null; }), started, log);
    }

    /// <summary>
    /// Covers other schemes, a missing scheme, text that a command would read as an option, and a
    /// line break inside an otherwise good address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("example.org")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("https://example.org/\nrm")]
    public void Anything_but_an_http_or_https_address_is_refused_and_logged(string url)
    {
        var (browser, started, log) = Browser();

        Assert.False(browser.Open(url));

        Assert.Empty(started);
        Assert.True(log.Contains("Refused to open"));
        Assert.False(new RecordingBrowser().Open(url));
    }

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/terms?a=1&b=$(whoami);ls")]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        var (browser, started, _) = Browser();

        browser.Open(url);

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList passes the address as a single argument without quoting; Arguments has to
        // stay empty because the two cannot be used together.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged()
    {
        var log = new MemoryLog();
        var browser = new SystemBrowser(log, opener: "/nonexistent/zorpa-opener");

        Assert.False(browser.Open("https://example.org/"));

        Assert.True(log.Contains("Opening https://example.org/ in the browser failed"));
    }

    [Fact]
    public void The_recording_browser_keeps_what_it_was_asked()
    {
        var browser = new RecordingBrowser();

        browser.Open("https://example.org/a");
        browser.Open("mailto:someone@example.org");

        // Refused addresses are kept apart from opened ones, so a test can tell a rejected request
        // from none at all.
        Assert.Equal(["https://example.org/a"], browser.Opened);
        Assert.Equal(["mailto:someone@example.org"], browser.Refused);
    }
}
