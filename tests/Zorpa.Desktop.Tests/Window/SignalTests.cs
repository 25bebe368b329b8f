/*
 * Starts the game with a script that reaches a menu and then idles, sends it a signal, and checks
 * the exit code, the console line and the settings store it leaves. The screenshot marks the
 * moment when consent has been given and the menu is up.
 */
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Window;

/// <summary>SIGTERM and Ctrl+C end the real program as closing its window does: saved, one line, exit 0.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class SignalTests
{
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "Ctrl+C")]
    public void A_signal_saves_closes_the_store_says_one_line_and_exits_0(int signal, string name)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        using var game = RunningGame.Start(display.Name, data.Path, "tap \"Yes\"\ntap \"Water Color Sort\"\nwait-for \"PLAY\"\nshot ready.png\nwait 60\n");
        game.WaitForFile(Path.Combine(data.Path, "ready.png"));
        var wal = Path.Combine(data.Path, "settings.db-wal");
        // Without this check the last assertion could pass for a store that never had a log.
        Assert.True(File.Exists(wal), "the open store keeps a write-ahead log");

        game.Signal(signal);

        var exit = game.WaitForExit(20);
        // A null exit code means the program was still running after the wait, which the message
        // tells apart from a wrong code.
        Assert.True(exit == 0, $"exit {exit?.ToString() ?? "none (still running)"}:\n{game.Output}");
        var lines = game.Output.Split('\n').Where(l => l.Contains("stopped by", StringComparison.Ordinal)).ToList();
        // Comparing the whole filtered list fails on a missing line and on a repeated one alike.
        Assert.Equal(["zorpa: stopped by " + name + "; progress saved."], lines.Select(l => l.TrimEnd()));
        Assert.Equal(1L, StoredPrefs.Read(data.Path, "IsFirstTime"));
        // A store closed cleanly leaves no write-ahead log to replay.
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0, "the store was not closed: its write-ahead log is left");
    }
}
