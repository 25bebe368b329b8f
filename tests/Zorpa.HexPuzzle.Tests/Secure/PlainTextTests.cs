/*
 * Plays a level and part of the next over a real settings database, then searches the raw bytes of
 * the folder for words that must not be readable there.
 */
using System.Text;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class PlainTextTests
{
    [Fact]
    public void After_playing_the_settings_file_shows_no_puzzle_key_or_layout_in_plain_text()
    {
        using var temp = new TempFolder("hex-play-");
        var folder = temp.Path;
        // The block disposes the host before the files are read, so the search sees what was
        // finally left on disk.
        using (var run = HexHost.Start(HexScenes.Game, store: SqliteSettingsStore.Open(folder, new MemoryLog())))
        {
            run.SolveAll();
            run.Host.Step(1.5f);
            run.Tap("Next");
            run.Host.Step(1);
            run.Drag(run.Piece(0), run.Piece(0).center);
            run.Prefs.Save();
        }
        var raw = string.Concat(Directory.GetFiles(folder).Select(f => Encoding.UTF8.GetString(File.ReadAllBytes(f))));
        // Long words only: four letters can turn up by chance in the Base64 of the sealed values.

        foreach (var word in new[] { "unlocked_level", "level_data", "num_move", "numof_enter", "piecesPrefs", "boardPosition", "sound_enabled" })
            Assert.False(raw.Contains(word, StringComparison.Ordinal), word + " is in the settings file");
        // This word must be found: it shows the search reads real stored text, so the misses above
        // do not come from an empty or unread file.
        Assert.Contains("Honeyrush", raw, StringComparison.Ordinal);
    }
}
