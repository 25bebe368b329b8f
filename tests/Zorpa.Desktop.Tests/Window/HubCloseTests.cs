/*
 * Plays the same script twice in separate data folders, ends one run through the quit prompt and
 * the other by closing the window, then compares the settings each left behind. Both runs share
 * one private display, on which a window manager is started first because the close is sent as its
 * keyboard shortcut. The stored rows are read only after both programs have ended, without the
 * keys that differ between any two runs.
 */
using Microsoft.Data.Sqlite;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests.Window;

/// <summary>Leaving from the hub: Esc asks first, the window's close button does not, and both keep the same.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class HubCloseTests
{
    // The same play before either ending: consent, a switch on the settings screen, back to the hub.
    private const string Play = "tap \"Yes\"\nwait 1\nkey F10\ntap \"ReduceMotion\"\nkey Escape\nwait 2\n";

    [Fact]
    public void Closing_the_window_at_the_hub_keeps_exactly_what_the_quit_prompts_yes_keeps()
    {
        using var display = TestDisplay.StartPrivate();
        using var manager = StartManager(display.Name);
        try
        {
            using var prompted = new TempFolder();
            // The script itself ends this run: Escape at the hub raises the prompt and the tap on
            // Yes answers it, so ChildRun returns with the exit code.
            var quit = ChildRun.Start("dotnet", [RunningGame.Program, "--data-dir", prompted.Path, "--script", Script(prompted.Path, Play + "key Escape\nwait-for \"Quit the game?\"\ntap \"Yes\"\n")],
                new Dictionary<string, string> { ["DISPLAY"] = display.Name }, TimeSpan.FromSeconds(60));
            Assert.True(quit.ExitCode == 0, $"exit {quit.ExitCode}:\n{quit.Output}");

            using var closed = new TempFolder();
            // The final wait keeps the script from running out while the test finds the window and
            // closes it from outside.
            using (var game = RunningGame.Start(display.Name, closed.Path, Play + "shot ready.png\nwait 60\n"))
            {
                // The screenshot is taken after the Play steps, so once it exists the switch has
                // been tapped and the hub is due back on screen.
                game.WaitForFile(Path.Combine(closed.Path, "ready.png"));
                // Alt+F4 goes to the active window, so the game is activated first, and --sync
                // holds the key back until that has happened.
                RunningGame.Xdotool(display.Name, "windowactivate", "--sync", game.Window(display.Name), "key", "alt+F4");
                Assert.True(game.WaitForExit(15) != null, "the window's close did not end the program:\n" + game.Output);
            }

            var kept = Rows(prompted.Path);
            // Equality alone would also hold if neither run had stored the switch; this proves
            // that the play changed something worth keeping.
            Assert.Equal("1", kept["ReduceMotion"]);
            Assert.Equal(kept, Rows(closed.Path));
        }
        finally
        {
            // Disposing a Process only releases the handle, so the window manager has to be killed
            // explicitly, even when an assertion failed.
            manager.Kill();
        }
    }

    private static string Script(string folder, string text)
    {
        var file = Path.Combine(folder, "play.txt");
        File.WriteAllText(file, text);
        return file;
    }

    // Every stored value but the clock readings, which differ between any two runs.
    private static SortedDictionary<string, string> Rows(string folder)
    {
        var rows = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Read-only mode keeps the check from changing the store, and without pooling the file is
        // released as soon as the connection is disposed.
        using var db = new SqliteConnection("Data Source=" + Path.Combine(folder, "settings.db") + ";Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // Dates, times and the store's own id differ between any two folders.
            if (key == Zorpa.Engine.SqliteSettingsStore.IdKey) continue;
            // The match is on any part of the key in any case, so a key such as IsFirstTime is
            // left out of the comparison too.
            if (!key.Contains("Date", StringComparison.OrdinalIgnoreCase) && !key.Contains("Time", StringComparison.OrdinalIgnoreCase))
                rows[key] = Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        return rows;
    }

    private static System.Diagnostics.Process StartManager(string display)
    {
        var info = new System.Diagnostics.ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        var process = System.Diagnostics.Process.Start(info)!;
        // Both redirected streams are read and dropped, since a child blocks once a pipe nobody
        // reads is full.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Gives the window manager time to take charge of the display before a game window opens
        // there.
        Thread.Sleep(1000);
        return process;
    }
}
