using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>Finds the repository from where the tool runs, so the commands work from any folder inside it.</summary>
internal static class RepoPaths
{
    public static string Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Zorpa.slnx"))) return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("run inside the repository: Zorpa.slnx not found above the current folder");
    }

    public static string Assets() => Path.Combine(Root(), "assets");

    public static string EasyAsset() => Path.Combine(Assets(), LevelGenerator.AssetPath);
}
