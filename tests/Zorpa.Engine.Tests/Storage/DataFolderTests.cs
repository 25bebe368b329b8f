/*
 * Checks the two steps that give the program its data folder: DataFolder.Resolve picks a path from
 * the arguments and environment, and EnsureWritable creates it and proves with a probe file that
 * it can be written. Resolve gets its variables through a delegate, so the tests never change the
 * environment of the process. Failures surface as DataFolderException, whose one-line text is
 * built from the folder and a reason. The tests compare most of those texts word for word, so a
 * change of wording has to be made here too.
 */
namespace Zorpa.Engine.Tests;

/// <summary>Where the data folder is, and what happens when it cannot be written.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// The rows fix the finer rules as well: the last of several --data-dir options wins, an empty
    /// variable counts as unset, a relative XDG_DATA_HOME is passed over in favour of home, and
    /// ".." is resolved, so /opt/env/../data becomes /opt/data.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /opt/arg", "/opt/env", "/xdg", "/home/pat", "/opt/arg")]
    [InlineData("--data-dir=/opt/arg", "/opt/env", "/xdg", "/home/pat", "/opt/arg")]
    [InlineData("--scene Splash --data-dir /opt/arg --smoke", "/opt/env", "/xdg", "/home/pat", "/opt/arg")]
    [InlineData("--data-dir /opt/first --data-dir /opt/last", "", "", "/home/pat", "/opt/last")]
    [InlineData("--scene Splash", "/opt/env", "/xdg", "/home/pat", "/opt/env")]
    [InlineData("", "", "/xdg", "/home/pat", "/xdg/zorpa")]
    [InlineData("", "", "", "/home/pat", "/home/pat/.local/share/zorpa")]
    [InlineData("", "", "relative/xdg", "/home/pat", "/home/pat/.local/share/zorpa")]
    [InlineData("", "/opt/env/../data", "", "/home/pat", "/opt/data")]
    public void The_option_wins_then_ZORPA_DATA_DIR_then_XDG_DATA_HOME_then_home(
        string commandLine, string zorpaDataDir, string xdgDataHome, string home, string expected)
    {
        // Dropping empty entries turns "" into no arguments at all instead of a single empty one.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var env = new Dictionary<string, string>
        {
            ["ZORPA_DATA_DIR"] = zorpaDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        var folder = DataFolder.Resolve(args, name => env.GetValueOrDefault(name));

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Only the fallback differs by habit: Windows takes APPDATA, macOS and Xdg ignore it and build
    /// on HOME. The last part is "Zorpa" on Windows and macOS but "zorpa" under Xdg.
    /// </summary>
    [Theory]
    [InlineData(DataFolderHabit.Windows, "", "", "/appdata", "/appdata/Zorpa")]
    [InlineData(DataFolderHabit.Windows, "--data-dir /opt/arg", "/opt/env", "/appdata", "/opt/arg")]
    [InlineData(DataFolderHabit.Windows, "", "/opt/env", "/appdata", "/opt/env")]
    [InlineData(DataFolderHabit.MacOS, "", "", "/appdata", "/Users/pat/Library/Application Support/Zorpa")]
    [InlineData(DataFolderHabit.MacOS, "--data-dir=/opt/arg", "", "", "/opt/arg")]
    [InlineData(DataFolderHabit.MacOS, "", "/opt/env", "", "/opt/env")]
    [InlineData(DataFolderHabit.Xdg, "", "", "/appdata", "/Users/pat/.local/share/zorpa")]
    public void Each_system_has_its_habit_after_the_option_and_ZORPA_DATA_DIR(
        DataFolderHabit habit, string commandLine, string zorpaDataDir, string appData, string expected)
    {
        // XDG_DATA_HOME is absent, so the lookup gives null for it and the Xdg row falls back to
        // .local/share below HOME.
        var env = new Dictionary<string, string> { ["ZORPA_DATA_DIR"] = zorpaDataDir, ["APPDATA"] = appData, ["HOME"] = "/Users/pat" };

        var folder = DataFolder.Resolve(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => env.GetValueOrDefault(name), habit);

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// A following option is not taken for the folder: "--data-dir --smoke" is refused just like a
    /// missing or empty value.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --smoke")]
    [InlineData("--data-dir=")]
    public void The_option_without_a_folder_is_refused(string commandLine)
    {
        var ex = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(commandLine.Split(' '), _ => null));

        Assert.Contains("--data-dir", ex.Message);
        Assert.Contains("needs a folder", ex.Message);
    }

    /// <summary>
    /// Both "data" and "zorpa" are missing at first, so parent folders have to be created too.
    /// </summary>
    [Fact]
    public void EnsureWritable_creates_the_folder_and_leaves_no_probe_behind()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "data", "zorpa");

        var result = DataFolder.EnsureWritable(folder);

        Assert.Equal(folder, result);
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_full_disk_is_refused_and_leaves_no_probe_file()
    {
        using var disk = new FullDisk();

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(disk.Path));

        Assert.Equal("Cannot use the data folder " + disk.Path + ": No space left on device.", ex.Message);
        // The probe has to be cleaned up when writing fails, not only when it succeeds.
        Assert.Empty(disk.Left());
    }

    /// <summary>
    /// The obstacle is a parent of the wanted folder, so the message names both paths, while
    /// ex.Folder stays the folder that was asked for. When the folder itself is the file, the
    /// message says "it is a file" instead.
    /// </summary>
    [Fact]
    public void A_folder_under_a_regular_file_is_refused_with_both_named()
    {
        using var temp = new TempFolder();
        var file = temp.File("not-a-folder");
        File.WriteAllText(file, "x");
        var folder = Path.Combine(file, "zorpa");

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(folder));

        Assert.Equal("Cannot use the data folder " + folder + ": " + file + " is a file, not a folder.", ex.Message);
        Assert.Equal(folder, ex.Folder);
        Assert.DoesNotContain('\n', ex.Message);
    }

    /// <summary>
    /// Attribute values must be constants, so {probe} stands in for a path known only at run time.
    /// A quoted path at the end of the system's text is cut off with its " : "; a path in the
    /// middle cannot be cut cleanly, so a fixed reason replaces the whole text.
    /// </summary>
    [Theory]
    [InlineData("Read-only file system : '{probe}'", "Read-only file system")]
    [InlineData("No space left on device : '{probe}'", "No space left on device")]
    [InlineData("Could not write {probe}.", "Could not write a file in it")]
    public void The_reason_names_the_folder_never_the_probe_file(string system, string reason)
    {
        using var temp = new TempFolder();
        var probe = Path.Combine(temp.Path, ".write-probe-abc123.xyz");

        var said = DataFolder.Reason(temp.Path, probe, new IOException(system.Replace("{probe}", probe, StringComparison.Ordinal)));

        Assert.Equal(reason, said);
        // The exception adds the opening words and the final full stop, so Reason must return its
        // text without one.
        Assert.Equal("Cannot use the data folder " + temp.Path + ": " + reason + ".", new DataFolderException(temp.Path, said).Message);
    }

    [Fact]
    public void A_regular_file_in_place_of_the_folder_is_refused()
    {
        using var temp = new TempFolder();
        var file = temp.File("zorpa");
        File.WriteAllText(file, "x");

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(file));

        Assert.Equal("Cannot use the data folder " + file + ": it is a file, not a folder.", ex.Message);
    }
}
