/*
 * Plays an import through the hub's settings panel in a real window and checks both the new
 * progress and the backup of the old. Two stores are seeded with different coin counts, 321 and
 * 777, so the number found tells whose progress is being read. The first is exported by a
 * command-line run, the second takes in that zip while the program is running, and another start
 * on the same folder shows that the change reached the disk.
 */
using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests;

/// <summary>Importing progress from the hub's panel in a real window: the program closes the store, replaces it and comes back to the hub.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class ProgressWindowTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    [Fact]
    public void Import_from_the_panel_replaces_the_progress_and_the_hub_shows_it_after_a_restart_too()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        using var documents = new TempFolder();
        using (var store = SqliteSettingsStore.Open(from.Path, new MemoryLog()))
            store.SetInt("TotalCoins", 321);
        using (var store = SqliteSettingsStore.Open(to.Path, new MemoryLog()))
            store.SetInt("TotalCoins", 777);
        Assert.Equal(0, ChildRun.Start("dotnet", [Program, "--data-dir", from.Path, "--export-progress", documents.Path],
            new Dictionary<string, string>(), TimeSpan.FromSeconds(60)).ExitCode);

        // The script names no path: the folder holding the export reaches the program only as
        // XDG_DOCUMENTS_DIR, which Play sets from its second argument.
        var run = Play(to.Path, documents.Path,
            """
            tap "SettingsGear"
            tap "Import progress"
            wait-for "Progress file"
            tap "Import"
            wait-for "Progress imported from zorpa-progress-"
            expect-pref TotalCoins 321
            tap "Close"
            tap "BACK"
            wait-for "321"
            """);
        Assert.True(run.ExitCode == 0, run.Output);
        var backup = Assert.Single(Directory.GetDirectories(to.Path, "progress-backup-*"));
        using (var kept = SqliteSettingsStore.Open(backup, new MemoryLog()))
            Assert.Equal(777, kept.GetInt("TotalCoins"));

        // A new process has nothing in memory from the import, so 321 must now come from the
        // stored progress.
        var again = Play(to.Path, documents.Path, "expect-pref TotalCoins 321\nwait-for \"321\"");
        Assert.True(again.ExitCode == 0, again.Output);
    }

    private static ChildRun Play(string dataFolder, string documents, string script)
    {
        using var scripts = new TempFolder("script-");
        var file = scripts.File("script.txt");
        File.WriteAllText(file, script);
        using var display = TestDisplay.Acquire();
        return ChildRun.Start("dotnet", [Program, "--data-dir", dataFolder, "--scene", "MainMenu", "--script", file],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["XDG_DOCUMENTS_DIR"] = documents }, TimeSpan.FromSeconds(90));
    }
}
