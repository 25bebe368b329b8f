/*
 * Plays the hub's progress panel on a real data folder, with a second temporary folder in place of
 * the player's documents. Start builds a run around a fixed clock, a clipboard in memory and an
 * opener that records the folders it is given. OpenPanel then takes the way through the settings
 * screen. The tests read the panel's path and status, and look at ProgressCarry for an import that
 * waits for the host.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;
using Zorpa.Hub.Progress;
using Zorpa.Hub.Tests.EndToEnd;
using Zorpa.Hub.Tests.Support;
using Zorpa.Platform.Clipboard;
using Zorpa.Platform.Share;

namespace Zorpa.Hub.Tests.Progress;

/// <summary>The hub's "Progress" panel played with taps and keys: export, the path field, import and the folder button.</summary>
public sealed class ProgressPanelTests : IDisposable
{
    /// <summary>
    /// The date in an exported file's name comes from this clock, so the tests can spell the name
    /// out: zorpa-progress-2027-01-03.zip.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2027, 1, 3, 8, 0, 0, TimeSpan.Zero));
    private readonly TempFolder _data = new();
    private readonly TempFolder _documents = new();
    private readonly FakeClipboard _clipboard = new();
    private readonly RecordingFolderOpener _opener = new();

    /// <summary>
    /// The run and its ProgressCarry share one clock and one data folder, so an export reads the
    /// files this run writes. The fakes keep the tests off the desktop's clipboard and file
    /// manager.
    /// </summary>
    private DataFolderRun Start() =>
        DataFolderRun.Start(_data.Path, _clock, add: s => s
            .Add(new ProgressCarry(_data.Path, _documents.Path, _clock))
            .Add<IClipboard>(_clipboard)
            .Add<IFolderOpener>(_opener));

    // The panel opens from the settings screen's progress row, reached by the hub's gear.
    private static ProgressPanel OpenPanel(DataFolderRun run)
    {
        // A frame passes after each tap, so the next screen is up before its button is looked for.
        run.Host.TapButton("SettingsGear");
        run.Host.StepFrames();
        run.Host.TapButton("ImportProgress");
        run.Host.StepFrames();
        var panel = run.World.FindObjectOfType<ProgressPanel>()!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    [Theory]
    [InlineData("ExportProgress")]
    [InlineData("Export")]
    public void Export_writes_the_dated_file_into_the_documents_folder_and_puts_its_path_in_the_field(string button)
    {
        using var run = Start();
        // The value is set on the open store and not saved here. The last check finds it in the
        // file only because the export saves the store first.
        run.Store.SetInt("TotalCoins", 55);
        ProgressPanel panel;
        if (button == "Export")
        {
            panel = OpenPanel(run);
            run.Host.TapButton(button);
        }
        else
        {
            // The settings row's own button exports at once and shows the panel with the outcome.
            run.Host.TapButton("SettingsGear");
            run.Host.StepFrames();
            run.Host.TapButton(button);
            panel = run.World.FindObjectOfType<ProgressPanel>()!;
            Assert.True(panel.IsOpen);
        }

        var file = Path.Combine(_documents.Path, "zorpa-progress-2027-01-03.zip");
        Assert.True(File.Exists(file));
        Assert.Equal(file, panel.Path);
        Assert.Equal("Progress exported to " + file + ".", panel.Status);
        // What the file holds is what the store held, saved before the export read it.
        Assert.Contains(ProgressImport.Check(file).Rows, r => r is { Key: "TotalCoins", Value: 55L });
    }

    [Fact]
    public void The_field_starts_with_the_newest_progress_file_typing_and_Backspace_edit_it_and_Enter_imports()
    {
        File.WriteAllText(Path.Combine(_documents.Path, "zorpa-progress-2026-12-01.zip"), "old");
        // The older file's write time is set back to match its name, so the other one is the
        // newest by name and by time alike.
        File.SetLastWriteTimeUtc(Path.Combine(_documents.Path, "zorpa-progress-2026-12-01.zip"), new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        File.WriteAllText(Path.Combine(_documents.Path, "zorpa-progress-2026-12-24.zip"), "new");
        // Written last, yet its name is not that of a progress file, so the field must pass it
        // over.
        File.WriteAllText(Path.Combine(_documents.Path, "notes.zip"), "not progress");
        using var run = Start();
        var panel = OpenPanel(run);
        Assert.Equal(Path.Combine(_documents.Path, "zorpa-progress-2026-12-24.zip"), panel.Path);

        // Delete empties the whole field, which is why the path below holds nothing of the file it
        // started with. Backspace then takes off just the final x.
        run.Host.Key(Key.Delete);
        run.World.Input.FeedText("/no/such/file.zipx");
        run.Host.StepFrames();
        run.Host.Key(Key.Backspace);
        Assert.Equal("/no/such/file.zip", panel.Path);
        // The keys of a typed path are the field's: the scene below does not see them as presses (C takes a screenshot in the water sort).
        run.World.Input.FeedKey(Key.C, true);
        run.Host.StepFrames();
        Assert.False(run.World.Input.GetKeyDown(Key.C));
        run.World.Input.FeedKey(Key.C, false);
        run.Host.StepFrames();

        run.Host.Key(Key.Enter);

        // The status names the file without its folder, and a refused file leaves nothing pending
        // for the host.
        Assert.Equal("file.zip cannot be imported: there is no such file. Nothing was changed.", panel.Status);
        Assert.Null(run.World.Services.Require<ProgressCarry>().PendingImport);
    }

    [Fact]
    public void A_pasted_good_file_is_checked_and_handed_to_the_host_while_a_bad_one_says_why()
    {
        // Exported before the run opens the data folder, so the good file does not depend on the
        // panel's own export.
        var good = ProgressExport.Export(_data.Path, Path.Combine(_documents.Path, "elsewhere.zip"), _clock);
        using var run = Start();
        var panel = OpenPanel(run);
        var carry = run.World.Services.Require<ProgressCarry>();

        run.Host.Key(Key.Delete);
        // Just the first line of a pasted text goes into the field, so the path must come out
        // without the second line.
        _clipboard.Text = good + "\nsecond line ignored";
        Paste(run);
        Assert.Equal(good, panel.Path);
        run.Host.TapButton("Import");
        Assert.Equal("The file checks out; importing it and returning to the hub...", panel.Status);
        // The import is taken here, as the host would do it, before the bad file is tried. The
        // null check at the end then speaks for the bad file.
        Assert.Equal(good, carry.TakeImport()!.Source);

        var bad = Path.Combine(_documents.Path, "bad.zip");
        // A zip keeps its directory at the end, so its first 100 bytes alone cannot be opened as
        // one.
        File.WriteAllBytes(bad, File.ReadAllBytes(good)[..100]);
        run.Host.Key(Key.Delete);
        _clipboard.Text = bad;
        Paste(run);
        run.Host.TapButton("Import");
        Assert.StartsWith("bad.zip cannot be imported: it is damaged or not a zip file", panel.Status);
        Assert.Null(carry.PendingImport);
    }

    [Fact]
    public void Open_folder_opens_the_folder_of_the_file_in_the_field_else_the_documents_folder()
    {
        using var run = Start();
        var panel = OpenPanel(run);
        // With the field emptied, the first tap falls back to the documents folder. The export
        // then puts its path in the field, and the second tap opens that file's folder, which is
        // the same one, so both records are equal.
        run.Host.Key(Key.Delete);
        run.Host.TapButton("Open folder");
        run.Host.TapButton("Export");
        run.Host.TapButton("Open folder");

        Assert.Equal([_documents.Path, _documents.Path], _opener.Opened);
        Assert.Equal("Opened " + _documents.Path + ".", panel.Status);
    }

    [Fact]
    public void Esc_closes_the_panel_first_then_the_settings_screen_without_asking_to_quit()
    {
        using var run = Start();
        var panel = OpenPanel(run);
        var settings = run.World.Services.Require<SettingsOpener>();

        // One press closes one layer: the settings screen must still be open after the panel has
        // gone.
        run.Host.Key(Key.Escape);
        run.Host.StepFrames(2);
        Assert.False(panel.IsOpen);
        Assert.True(settings.IsOpen);

        run.Host.Key(Key.Escape);
        run.Host.StepFrames(2);
        Assert.False(settings.IsOpen);
        // The hub must not take the second press as its own, or it would ask to quit as the
        // settings close.
        Assert.False(run.World.FindObjectOfType<QuitPrompt>()!.IsOpen);
        // The keys the field held are free again.
        run.World.Input.FeedKey(Key.C, true);
        run.Host.StepFrames();
        Assert.True(run.World.Input.GetKeyDown(Key.C));
    }

    [Fact]
    public void The_outcome_of_an_import_shows_when_the_hub_comes_back()
    {
        // The notice is in place before the hub starts, as it is when the hub returns after an
        // import. The settings screen and the panel then open with no tap.
        var carry = new ProgressCarry(_data.Path, _documents.Path, _clock) { Notice = "Progress imported from x.zip." };
        using var run = DataFolderRun.Start(_data.Path, _clock, add: s => s.Add(carry));

        var panel = run.World.FindObjectOfType<ProgressPanel>()!;
        Assert.True(run.World.Services.Require<SettingsOpener>().IsOpen);
        Assert.True(panel.IsOpen);
        Assert.Equal("Progress imported from x.zip.", panel.Status);
        // Showing the notice clears it, so the next start of the hub does not show it again.
        Assert.Null(carry.Notice);
    }

    private static void Paste(DataFolderRun run)
    {
        // Ctrl is held across the whole press of V and let go afterwards, so later keys are not
        // read as shortcuts.
        run.World.Input.FeedKey(Key.LeftControl, true);
        run.Host.Key(Key.V);
        run.World.Input.FeedKey(Key.LeftControl, false);
        run.Host.StepFrames();
    }

    /// <summary>
    /// Each test's run is disposed when the test method returns, before this is called, so the
    /// store is closed when its folder is removed.
    /// </summary>
    public void Dispose()
    {
        _data.Dispose();
        _documents.Dispose();
    }

    /// <summary>
    /// Holds the text in memory, where a test can set what the next paste will bring.
    /// </summary>
    private sealed class FakeClipboard : IClipboard
    {
        public string? Text { get; set; }
        public string? GetText() => Text;

        public bool SetText(string text)
        {
            Text = text;
            return true;
        }
    }
}
