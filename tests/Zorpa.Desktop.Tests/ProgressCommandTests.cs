/*
 * Runs the built program as a child process with --export-progress or --import-progress and judges
 * it by its exit code, its output and the files it leaves. The first test fills one store, exports
 * it to a zip, imports that zip into an empty data folder and compares the rows of both databases.
 * The theory passes arguments that must be refused and checks that the existing store stays the
 * same byte for byte.
 */
using Zorpa.Desktop.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests;

/// <summary>--export-progress and --import-progress in the real program: exit 0 with what was done, or 1 with the reason.</summary>
public sealed class ProgressCommandTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    private static ChildRun Run(params string[] args) =>
        ChildRun.Start("dotnet", [Program, .. args], new Dictionary<string, string>(), TimeSpan.FromSeconds(60));

    [Fact]
    public void Export_then_import_into_a_fresh_folder_exits_0_and_carries_the_rows()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        using var documents = new TempFolder();
        // The block closes the store before the child opens the same folder, so the export reads a
        // finished file and not one still held by this process.
        using (var store = SqliteSettingsStore.Open(from.Path, new MemoryLog()))
        {
            store.SetInt("TotalCoins", 321);
            store.SetString("PurchaseReceipt.zorpa.bottle1", "2027-01-01T00:00:00.0000000Z");
        }

        var export = Run("--data-dir", from.Path, "--export-progress", documents.Path);
        Assert.True(export.ExitCode == 0, export.Output);
        var file = Assert.Single(Directory.GetFiles(documents.Path, "zorpa-progress-*.zip"));
        Assert.Matches(@"zorpa-progress-\d{4}-\d{2}-\d{2}\.zip$", file);
        Assert.Contains("zorpa: progress exported to " + file, export.Output);

        var import = Run("--data-dir", to.Path, "--import-progress", file);
        Assert.True(import.ExitCode == 0, import.Output);
        Assert.Contains("the previous progress is kept in " + Path.Combine(to.Path, "progress-backup-"), import.Output);
        // Every row but the store's own id, which names the file it was in.
        Assert.Equal(SettingsRows.Read(Path.Combine(from.Path, "settings.db")).Where(r => r.Key != SqliteSettingsStore.IdKey),
            SettingsRows.Read(Path.Combine(to.Path, "settings.db")));
    }

    /// <summary>
    /// The reason is matched as a part of the output, so a row can stop before text that varies.
    /// The empty kind falls to the default arm below and yields no value, which leaves the option
    /// as the last argument.
    /// </summary>
    [Theory]
    [InlineData("--import-progress", "missing", "missing.zip cannot be imported: there is no such file. Nothing was changed.")]
    [InlineData("--import-progress", "garbage", "garbage.zip cannot be imported: it is damaged or not a zip file")]
    [InlineData("--export-progress", "unwritable", "cannot be written")]
    [InlineData("--import-progress", "", "The option --import-progress needs a value after it.")]
    public void A_refused_file_exits_1_with_the_reason(string option, string kind, string reason)
    {
        using var data = new TempFolder();
        using var other = new TempFolder();
        using (var store = SqliteSettingsStore.Open(data.Path, new MemoryLog()))
            store.SetInt("TotalCoins", 5);
        var before = File.ReadAllBytes(Path.Combine(data.Path, "settings.db"));
        string[] value = kind switch
        {
            "missing" => [Path.Combine(other.Path, "missing.zip")],
            "garbage" => [Garbage(other.Path)],
            "unwritable" => [Path.Combine(other.Path, "not-a-folder", "x.zip")],
            _ => [],
        };
        // A regular file stands where the target's parent folder should be, so x.zip cannot be
        // created under it, whatever permissions the user has.
        if (kind == "unwritable") File.WriteAllText(Path.Combine(other.Path, "not-a-folder"), "a file where a folder should be");

        var run = Run(["--data-dir", data.Path, option, .. value]);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Output}");
        Assert.Contains(reason, run.Output);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data.Path, "settings.db")));
        // A successful import leaves a progress-backup- folder in the data folder; a refused one
        // must not leave even an empty one.
        Assert.Empty(Directory.GetDirectories(data.Path));
    }

    private static string Garbage(string folder)
    {
        var path = Path.Combine(folder, "garbage.zip");
        File.WriteAllText(path, "PK not really");
        return path;
    }
}
