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

    /// <summary>
    /// Null when the file under <paramref name="assetsFolder"/> holds exactly these bytes; else what differs: the
    /// file is missing, or the first line where it parts from what the generator makes.
    /// </summary>
    public string? DifferenceFrom(string assetsFolder)
    {
        var full = System.IO.Path.Combine(assetsFolder, Path);
        if (!File.Exists(full)) return $"{Path}: missing";
        var shipped = File.ReadAllBytes(full);
        var made = Bytes();
        var at = shipped.AsSpan().CommonPrefixLength(made);
        if (at == shipped.Length && at == made.Length) return null;
        var line = 1 + made.AsSpan(0, at).Count((byte)'\n');
        return $"{Path}: differs from the generator's at byte {at} (line {line}); shipped {shipped.Length} bytes, made {made.Length}";
    }
}
