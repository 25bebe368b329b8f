/*
 * Tests of the service that opens a folder in the desktop's file manager. Opener builds it with a
 * start delegate that records the launch request, so tests can inspect what would run while no
 * process starts.
 */
using System.Diagnostics;
using Zorpa.Engine;
using Zorpa.Platform.Share;

namespace Zorpa.Common.Tests.Platform;

public sealed class FolderOpenerTests
{
    private static (SystemFolderOpener Opener, List<ProcessStartInfo> Started, MemoryLog Log) Opener()
    {
        var started = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        // Returning null is a valid result here, as Process.Start may also give no process.
        return (new SystemFolderOpener(log, start: info => { started.Add(info); return null; }), started, log);
    }

    /// <summary>
    /// The last row would be read as an option if it reached xdg-open; as it is not an absolute
    /// path, it is stopped before any launch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("relative/folder")]
    [InlineData("/nonexistent/zorpa-folder")]
    [InlineData("--help")]
    public void Anything_but_an_existing_absolute_folder_is_refused_and_logged(string folder)
    {
        var (opener, started, log) = Opener();
        Assert.False(opener.OpenFolder(folder));
        Assert.Empty(started);
        Assert.True(log.Contains("Refused to open"));
    }

    [Fact]
    public void A_folder_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        var (opener, started, _) = Opener();
        using var temp = new TempFolder();
        var folder = temp.Path;
        opener.OpenFolder(folder);
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList passes the path as one argument, so spaces or shell characters in it need
        // no quoting.
        Assert.Equal([folder], info.ArgumentList);
    }

    [Fact]
    public void The_platform_defaults_offer_a_folder_opener()
    {
        using var data = new TempFolder();
        var services = Zorpa.Platform.PlatformServices.AddDefaults(new ServiceRegistry(), data.Path, new MemoryLog());
        Assert.IsType<SystemFolderOpener>(services.Get<IFolderOpener>());
    }
}
