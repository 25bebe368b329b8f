/*
 * Copies the shipped assets into a temporary folder so that a test can rewrite or delete assets
 * there while the shipped ones stay as they are; Dispose removes the copy.
 */
namespace Zorpa.Hub.Tests.Support;

/// <summary>An assets folder of the test's own, seeded from the shipped assets, deleted afterwards.</summary>
internal sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        // The fresh GUID keeps instances from sharing a folder.
        Root = Path.Combine(Path.GetTempPath(), "zorpa-hub-assets-" + Guid.NewGuid().ToString("N"));
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(shipped, file));
            // File.Copy does not create folders, so the target's folder must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public void Write(string assetPath, string text) => File.WriteAllText(Path.Combine(Root, assetPath), text);

    public void Delete(string assetPath) => File.Delete(Path.Combine(Root, assetPath));

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
