using System.Globalization;

namespace Zorpa.PipeFlow;

/// <summary>
/// One level file to download: the address and version the server gave, and the file name and settings key the
/// game builds itself for entry i of section s ("lv" + s + "_" + (i + 1) + ".txt", "ver_level" + s + "_" + i).
/// </summary>
public sealed class ServerLevel
{
    public string link = "";
    public string version = "";
    public string level = "";
    public string fileName = "";
    public string versionkey = "";

    public ServerLevel(int section, int index)
    {
        Section = section;
        Number = index + 1;
        fileName = PipeLevelNames.FileName(section, Number);
        versionkey = VersionKey(section, index);
    }

    public int Section { get; }

    /// <summary>The level number, 1 to 30.</summary>
    public int Number { get; }

    public string Link { get => link; set => link = value; }
    public string Version { get => version; set => version = value; }
    public string Level { get => level; set => level = value; }
    public string FileName { get => fileName; set => fileName = value; }

    /// <summary>"ver_level" + section + "_" + index: the version of the downloaded file of level index + 1.</summary>
    public static string VersionKey(int section, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{Constant.LEVEL_VERSION}{section}_{index}");
}
