/*
 * Carries progress from one data folder to another through an exported zip and compares both ends.
 * The first test builds progress in a live run, exports it, applies the checked archive to an
 * empty folder, then compares settings rows and file bytes before starting a second run there. The
 * second test imports over a folder that already holds progress and looks for the old state in the
 * returned backup folder. Both share three temporary folders and a fixed clock, which makes the
 * dated names predictable.
 */
using Zorpa.Common;
using Microsoft.Extensions.Time.Testing;
using Zorpa.Engine;
using Zorpa.Hub.Progress;
using Zorpa.Hub.Tests.EndToEnd;
using Zorpa.Platform.PlayerGames;
using Zorpa.Platform.Purchases;
using Zorpa.Platform.Secure;
using Zorpa.Tower;

namespace Zorpa.Hub.Tests.Progress;

/// <summary>Progress made in one data folder, exported, and imported into a fresh one, is the same there in every row, file and purchase.</summary>
public sealed class ProgressRoundTripTests : IDisposable
{
    /// <summary>
    /// The expected names below are built from this moment: the archive name takes the date,
    /// 2027-01-03, and the backup folder takes the UTC time as well, 20270103T103000Z.
    /// </summary>
    private static readonly DateTimeOffset Day = new(2027, 1, 3, 10, 30, 0, TimeSpan.Zero);
    /// <summary>
    /// The secure value is written in the first run and read in the second with this same key.
    /// </summary>
    private static readonly SecureKey Key = SecureKey.Derive("carry-test", [1, 2, 3, 4, 5, 6, 7, 8], 1000);

    /// <summary>
    /// xUnit makes a new instance for each test, so the tests never see each other's folders.
    /// </summary>
    private readonly TempFolder _from = new();
    private readonly TempFolder _to = new();
    private readonly TempFolder _documents = new();

    [Fact]
    public void Every_row_file_and_purchase_comes_over_and_the_hub_shows_the_same_progress()
    {
        var clock = new FakeTimeProvider(Day);
        string[] hubBefore;
        string exported;
        // The export at the end of this block happens while the run is still open; the rows and
        // files are compared after the run is disposed.
        using (var run = DataFolderRun.Start(_from.Path, clock))
        {
            run.Store.SetInt("WaterSortGame", 150);
            run.Store.SetInt("ConnectDot", 12);
            run.Store.SetInt("TotalCoins", 1250);
            run.Store.SetFloat("SoundVolume", 0.35f);
            new SecureSettings(run.Store, Key, new MemoryLog()).SetInt("unlocked", 7);
            var shop = run.World.Services.Require<IPurchaseService>();
            shop.Purchase("zorpa.bottle2");
            // Purchase alone does not finish the sale here: Confirm has to report true before the
            // receipt row is looked for.
            Assert.True(shop.Confirm());
            var games = run.World.Services.Require<IPlayerGames>();
            games.Authenticate(run.World);
            run.Host.Step(1.5f);
            games.ReportScore("tower.best", 4321);
            Assert.True(PlayerDataFile.Save(PlayerDataFile.PathIn(_from.Path), new PlayerData { highestPosition = 5, totalScore = 99, soundVolume = 0.5f }, new MemoryLog()));
            Directory.CreateDirectory(Path.Combine(_from.Path, ProgressFormat.LevelsFolder));
            File.WriteAllText(Path.Combine(_from.Path, ProgressFormat.LevelsFolder, "mine-1.level"), "a level of my own");
            // The export is given the folder path and not the live store, so the settings have to
            // be on disk first.
            run.Store.Save();
            // The values above went straight into the store, so the menu is loaded again and given
            // three frames before its texts are taken as the reference.
            run.World.Scenes.LoadScene("MainMenu");
            run.Host.StepFrames(3);
            hubBefore = HubTexts(run);

            exported = ProgressExport.Export(_from.Path, _documents.Path, clock);
        }

        // Given a folder, Export picks the dated file name itself; the other test passes a full
        // file path instead.
        Assert.Equal(Path.Combine(_documents.Path, "zorpa-progress-2027-01-03.zip"), exported);
        // Apply takes the result of Check, not the path, so the archive is examined before the
        // target folder is touched.
        var backup = ProgressImport.Apply(_to.Path, ProgressImport.Check(exported), clock);
        Assert.Equal(Path.Combine(_to.Path, "progress-backup-20270103T103000Z"), backup);

        var rowsBefore = SettingsRows.Read(Path.Combine(_from.Path, SqliteSettingsStore.FileName));
        // Makes sure the rows hold a real secure value besides the index, so the equality below
        // covers one.
        Assert.Contains(rowsBefore, r => r.Key.StartsWith(SecureSettings.KeyPrefix, StringComparison.Ordinal) && r.Key != SecureSettings.IndexKey);
        Assert.Contains(rowsBefore, r => r.Key == ReceiptKeys.Of("zorpa.bottle2"));
        // Every row comes over but the store's own id, which names a file, not the progress in it.
        Assert.Contains(rowsBefore, r => r.Key == SqliteSettingsStore.IdKey);
        // The sequences are compared in order, and the id is filtered out on the left side alone:
        // an id row in the imported file, before a store is opened there, would fail this.
        Assert.Equal(rowsBefore.Where(r => r.Key != SqliteSettingsStore.IdKey), SettingsRows.Read(Path.Combine(_to.Path, SqliteSettingsStore.FileName)));
        foreach (var file in (string[])[PlayerDataFile.FileName, LocalPlayerGames.FileName, Path.Combine(ProgressFormat.LevelsFolder, "mine-1.level")])
            Assert.Equal(File.ReadAllBytes(Path.Combine(_from.Path, file)), File.ReadAllBytes(Path.Combine(_to.Path, file)));

        // Opening the store in the new folder gives it an id of its own, neither empty nor equal
        // to the old one.
        using var again = DataFolderRun.Start(_to.Path, clock);
        Assert.NotEqual("", again.Store.GetString(SqliteSettingsStore.IdKey));
        Assert.NotEqual(rowsBefore.Single(r => r.Key == SqliteSettingsStore.IdKey).Value, again.Store.GetString(SqliteSettingsStore.IdKey));
        var store = again.World.Services.Require<IPurchaseService>();
        // The right side lists all owned products, so an extra one fails just as a lost one does.
        Assert.Equal(
            store.Products.Where(p => p.Id == "zorpa.bottle2").Select(p => p.Id),
            store.Products.Where(p => store.Owns(p.Id)).Select(p => p.Id));
        Assert.Equal(1, again.Store.GetInt("SelectBottle2"));
        Assert.Equal(7, new SecureSettings(again.Store, Key, new MemoryLog()).GetInt("unlocked"));
        Assert.Equal(4321, again.World.Services.Require<IPlayerGames>().BestScore("tower.best"));
        Assert.Equal(5, PlayerDataFile.Load(PlayerDataFile.PathIn(_to.Path), new MemoryLog())!.highestPosition);
        Assert.Equal(hubBefore, HubTexts(again));
        Assert.Equal("150/1000", again.World.FindObjectOfType<ZorpaLevelStates>()!.WaterStortTxt!.Value);
    }

    [Fact]
    public void Importing_over_existing_progress_keeps_it_whole_in_the_backup_folder()
    {
        var clock = new FakeTimeProvider(Day);
        // Both stores are closed before the export and import work on their files.
        using (var store = SqliteSettingsStore.Open(_from.Path, new MemoryLog()))
            store.SetInt("TotalCoins", 10);
        using (var store = SqliteSettingsStore.Open(_to.Path, new MemoryLog()))
        {
            store.SetInt("TotalCoins", 999);
            store.SetString("Old", "kept");
        }
        File.WriteAllText(Path.Combine(_to.Path, LocalPlayerGames.FileName), "{\"Player\":\"old\"}");
        var rowsBefore = SettingsRows.Read(Path.Combine(_to.Path, SqliteSettingsStore.FileName));

        var file = ProgressExport.Export(_from.Path, Path.Combine(_documents.Path, "p.zip"), clock);
        var backup = ProgressImport.Apply(_to.Path, ProgressImport.Check(file), clock);

        // No row is filtered here, unlike in the first test: the backup must match the old store
        // entirely.
        Assert.Equal(rowsBefore, SettingsRows.Read(Path.Combine(backup, SqliteSettingsStore.FileName)));
        Assert.Equal("{\"Player\":\"old\"}", File.ReadAllText(Path.Combine(backup, LocalPlayerGames.FileName)));
        // The archive had no profile: the imported progress has none either.
        Assert.False(File.Exists(Path.Combine(_to.Path, LocalPlayerGames.FileName)));
        using var reopened = SqliteSettingsStore.Open(_to.Path, new MemoryLog());
        // The import replaces and does not merge: TotalCoins is 10 from the archive, not 999, and
        // the key "Old" is gone.
        Assert.Equal(10, reopened.GetInt("TotalCoins"));
        Assert.False(reopened.HasKey("Old"));
        // No file with the .importing ending may remain once Apply has returned.
        Assert.Empty(Directory.GetFiles(_to.Path, "*.importing"));
    }

    /// <summary>
    /// Takes a snapshot to compare element by element, so the order is fixed. The MainMenu scene
    /// must be loaded, or the lookups find nothing and the null-forgiving access throws.
    /// </summary>
    private static string[] HubTexts(DataFolderRun run)
    {
        var states = run.World.FindObjectOfType<ZorpaLevelStates>()!;
        return
        [
            states.WaterStortTxt!.Value, states.ConnectDotTxt!.Value, states.BlastixTxt!.Value,
            run.World.FindObjectOfType<CoinBalance>()!.label!.Value,
            states.buttonA!.Interactable.ToString(), states.buttonB!.Interactable.ToString(),
        ];
    }

    public void Dispose()
    {
        _from.Dispose();
        _to.Dispose();
        _documents.Dispose();
    }
}
