namespace Zorpa.Desktop;

/// <summary>
/// Holds the data folder for one running copy of the game: two copies on one folder would both write, and
/// the later save would undo what the other earned. The lock is the system's file lock on "zorpa.lock" in the
/// folder, taken at start and held for the life of the process (the system lets it go even when the process is
/// killed). A second copy asks the first to come to the front by touching "zorpa.raise".
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zorpa.lock";
    public const string RaiseFileName = "zorpa.raise";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The message a second copy prints before it exits.</summary>
    public static string AlreadyRunning(string folder) => "the game is already running with the data folder " + folder + ".";

    /// <summary>Takes the folder, or returns null when another copy holds it (after asking that copy to the front).</summary>
    /// <exception cref="IOException">The lock file cannot be made at all.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // On Linux and macOS, FileShare.None is an exclusive advisory lock (flock) that another open refuses.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            AskToRaise(folder);
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private static void AskToRaise(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, RaiseFileName), Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The first copy stays where it is; the message still says why this one ends.
        }
    }
}
