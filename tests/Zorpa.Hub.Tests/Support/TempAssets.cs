/*
 * Copies the shipped assets tree into a temporary folder, so a test can change or remove files
 * under Root without touching the shipped ones.
 */
namespace Zorpa.Hub.Tests.Support;

/// <summary>An assets folder of the test's own, seeded from the shipped assets, deleted afterwards.</summary>
internal sealed class TempAssets : IDisposable
{
    private readonly TempFolder _folder = new("hub-assets-");

    public TempAssets()
    {
        var shipped = SceneHost.ShippedAssets;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root => _folder.Path;

    /// <summary>
    /// Creates or replaces the file, but its folder must already exist.
    /// </summary>
    public void Write(string assetPath, string text) => File.WriteAllText(Path.Combine(Root, assetPath), text);

    /// <summary>
    /// File.Delete does nothing when the file is missing, so a mistyped name goes unnoticed.
    /// </summary>
    public void Delete(string assetPath) => File.Delete(Path.Combine(Root, assetPath));

    public void Dispose() => _folder.Dispose();
}
