namespace Zorpa.Common.Generation;

/// <summary>
/// One shipped file as a generator makes it: its path under assets/ (with '/' between folders) and its whole text,
/// written as UTF-8 without a byte order mark. LevelForge writes these; the tests compare them with the shipped files.
/// </summary>
public sealed record GeneratedAsset(string Path, string Text)
{
    /// <summary>The bytes the file holds.</summary>
    public byte[] Bytes() => System.Text.Encoding.UTF8.GetBytes(Text);

    /// <summary>Writes the file under <paramref name="assetsFolder"/>, making its folders, and returns its full path.</summary>
    public string WriteUnder(string assetsFolder)
    {
        var full = System.IO.Path.Combine(assetsFolder, Path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, Bytes());
        return full;
    }
}
