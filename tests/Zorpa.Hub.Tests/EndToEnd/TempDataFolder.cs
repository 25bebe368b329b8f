namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>A data folder of its own for one session test, removed when the test ends.</summary>
public sealed class TempDataFolder : IDisposable
{
    public string Path { get; } =
        Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorpa-e2e-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
