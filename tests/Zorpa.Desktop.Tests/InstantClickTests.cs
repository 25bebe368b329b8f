/*
 * Starts the game under a script that opens the water sort menu, then clicks the sound button from
 * outside with xdotool. The ready.png screenshot is the signal that the script has reached the
 * menu and the clicking may begin. After each click the saved setting is read from the game's
 * settings.db, so a click counts only once its effect is stored.
 */
using Microsoft.Data.Sqlite;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>Clicks whose press and release arrive together (xdotool's, a touchpad's tap) reach the game in a real window.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class InstantClickTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void Ten_clicks_on_the_sound_button_toggle_it_ten_times_whether_instant_or_held(int holdMs)
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var script = Path.Combine(data.Path, "menu.txt");
        // The closing wait keeps the game open while the clicks arrive; the finally block ends it
        // sooner.
        File.WriteAllText(script, "tap \"Yes\"\ntap \"Water Color Sort\"\nwait-for \"PLAY\"\nwait 1\nshot ready.png\nwait 60\n");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        using var game = Xdo.Start(env, "dotnet", Program, "--data-dir", data.Path, "--script", script);
        try
        {
            Assert.True(Xdo.WaitForFile(Path.Combine(data.Path, "ready.png"), game), "the water sort menu never showed");
            // The speaker sits in the top-right corner of the 540 x 960 window.
            Xdo.MoveInWindow(env, game, 480, 60);
            Thread.Sleep(300);

            var toggles = 0;
            var last = SoundSetting(data.Path);
            for (var i = 0; i < 10; i++)
            {
                // With no hold, one xdotool call sends press and release back to back; otherwise
                // two calls are made with the pause between them.
                if (holdMs == 0) Xdo.Run(env, "click", "1");
                else
                {
                    Xdo.Run(env, "mousedown", "1");
                    Thread.Sleep(holdMs);
                    Xdo.Run(env, "mouseup", "1");
                }
                // Leaves the game time to handle the click and commit the setting before it is
                // read.
                Thread.Sleep(400);
                var now = SoundSetting(data.Path);
                if (now != last) toggles++;
                last = now;
            }

            // A lost click, or one that toggles twice, leaves the value unchanged and brings the
            // count below ten.
            Assert.Equal(10, toggles);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    // "IsSoundEnable" as committed: 1 (also when not yet written) or 0.
    private static long SoundSetting(string folder)
    {
        // Read-only mode keeps the test from changing the game's store, and without pooling the
        // file is really closed after each read.
        using var db = new SqliteConnection("Data Source=" + Path.Combine(folder, "settings.db") + ";Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'IsSoundEnable'";
        return command.ExecuteScalar() is long v ? v : 1;
    }
}
