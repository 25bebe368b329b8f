namespace Zorpa.Engine;

/// <summary>Finds and checks the folder where progress, settings and reports are kept.</summary>
public static class DataFolder
{
    /// <summary>The command-line option that names the data folder.</summary>
    public const string Option = "--data-dir";

    /// <summary>The environment variable that names the data folder when the option is not given.</summary>
    public const string EnvironmentVariable = "ZORPA_DATA_DIR";

    private const string AppFolderName = "zorpa";

    // Windows and macOS name app folders in title case.
    private const string TitledAppFolderName = "Zorpa";

    /// <summary>The habit of the system this process runs on.</summary>
    public static DataFolderHabit SystemHabit =>
        OperatingSystem.IsWindows() ? DataFolderHabit.Windows : OperatingSystem.IsMacOS() ? DataFolderHabit.MacOS : DataFolderHabit.Xdg;

    /// <summary>
    /// Resolves the data folder: <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>, the last one given) wins,
    /// then <c>ZORPA_DATA_DIR</c>, then the system's habit: on Linux <c>$XDG_DATA_HOME/zorpa</c>, else
    /// <c>~/.local/share/zorpa</c>; on Windows <c>%APPDATA%\Zorpa</c>; on macOS <c>~/Library/Application Support/Zorpa</c>.
    /// Empty variables count as unset, and a relative <c>XDG_DATA_HOME</c> or <c>APPDATA</c> is ignored.
    /// The result is a full path; nothing is created.
    /// </summary>
    /// <exception cref="DataFolderException">The option is given without a folder.</exception>
    public static string Resolve(string[] args, Func<string, string?> getEnv) => Resolve(args, getEnv, SystemHabit);

    /// <summary>Resolves the data folder as <see cref="Resolve(string[], Func{string, string?})"/> does, after the given system's habit.</summary>
    public static string Resolve(string[] args, Func<string, string?> getEnv, DataFolderHabit habit)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);

        var fromArgs = FromArgs(args);
        if (fromArgs != null) return Path.GetFullPath(fromArgs);

        var fromEnv = getEnv(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);

        if (habit == DataFolderHabit.Windows)
        {
            var appData = getEnv("APPDATA");
            if (string.IsNullOrEmpty(appData) || !Path.IsPathRooted(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.GetFullPath(Path.Combine(appData, TitledAppFolderName));
        }

        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (habit == DataFolderHabit.MacOS) return Path.GetFullPath(Path.Combine(home, "Library", "Application Support", TitledAppFolderName));

        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.GetFullPath(Path.Combine(xdg, AppFolderName));
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>Resolves the data folder from the command line and this process's environment.</summary>
    public static string Resolve(string[] args) => Resolve(args, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Creates the folder if needed and proves it is writable by writing and deleting a probe file.
    /// Returns the folder's full path.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public static string EnsureWritable(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        var probe = Path.Combine(full, ".write-probe-" + Path.GetRandomFileName());
        try
        {
            Directory.CreateDirectory(full);
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write))
            {
                stream.WriteByte(1);
                stream.Flush(flushToDisk: true);
            }
            return full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(full, Reason(full, probe, ex), ex);
        }
        finally
        {
            // A write that failed half-way (a full disk) still created the file; it goes in every case.
            TryDelete(probe);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder refused the probe; its reason is the one reported.
        }
    }

    private static string? FromArgs(string[] args)
    {
        string? found = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == Option)
            {
                if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new DataFolderException("named by " + Option, "the option needs a folder after it");
                found = args[++i];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                var value = args[i][(Option.Length + 1)..];
                if (value.Length == 0)
                    throw new DataFolderException("named by " + Option, "the option needs a folder after it");
                found = value;
            }
        }
        return found;
    }

    // The probe's name is ours, not the player's: the reason speaks of the folder, which the message names already.
    internal static string Reason(string full, string probe, Exception ex)
    {
        // The usual cause of "not a directory": the folder itself, or one above it, is a regular file.
        for (var dir = full; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
                return dir == full ? "it is a file, not a folder" : dir + " is a file, not a folder";
            if (Directory.Exists(dir)) break;
        }
        if (ex is UnauthorizedAccessException) return "permission denied";
        return ex.Message.Replace(" : '" + probe + "'", "", StringComparison.Ordinal).Replace(probe, "a file in it", StringComparison.Ordinal).TrimEnd('.');
    }
}
