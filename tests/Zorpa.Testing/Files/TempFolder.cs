namespace Zorpa.Testing;

/// <summary>
/// A fresh folder of its own under the system temp folder, removed with everything in it on dispose, so tests
/// can run in parallel and leave nothing behind.
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>The folder every temp folder is made in, so a stray one is easy to find and clean.</summary>
    public static readonly string Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorpa-tests");

    public TempFolder(string prefix = "")
    {
        Path = System.IO.Path.Combine(Root, prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    private TempFolder(string path, bool _) => Path = path;

    public string Path { get; }

    /// <summary>Takes over a folder an earlier run made (as a second start of the app reuses it), removing it on dispose.</summary>
    public static TempFolder Adopt(string path) => new(path, true);

    /// <summary>The path of <paramref name="name"/> inside the folder (nothing is created).</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Creates (if needed) and returns the sub-folder <paramref name="name"/>.</summary>
    public string Folder(string name) => Directory.CreateDirectory(File(name)).FullName;

    public override string ToString() => Path;

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A child process may still be letting go of its files; the system cleans its temp folder in the end.
        }
    }
}
