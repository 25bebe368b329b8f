using System.Text;

namespace Zorpa.Engine;

/// <summary>
/// Reads whole files with a size cap for their kind, so a huge or endless file (a level of 200 MB, a device
/// or pipe named like a data file) is refused before it costs memory and minutes.
/// </summary>
public static class CappedFile
{
    /// <summary>Cap for one shipped or downloaded level file.</summary>
    public const int LevelBytes = 8 << 20;

    /// <summary>Cap for small settings and text tables (GameSettings.json, a text table).</summary>
    public const int SettingsBytes = 1 << 20;

    /// <summary>Cap for a picture file.</summary>
    public const int PictureBytes = 32 << 20;

    /// <summary>Cap for a player-data or saved-layout file.</summary>
    public const int PlayerDataBytes = 1 << 20;

    /// <summary>Reads the file's bytes, at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileTooLargeException">The file is larger than the cap.</exception>
    /// <exception cref="IOException">The file cannot be read, or is no regular file (a FIFO would block the open).</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        FileKind.ThrowIfNotRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > maxBytes) throw new FileTooLargeException(path, stream.Length, maxBytes);
        return ReadAtMost(stream, maxBytes, path);
    }

    /// <summary>Reads the file as UTF-8 text (a byte-order mark is dropped), at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileTooLargeException">The file is larger than the cap.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string ReadAllText(string path, int maxBytes) => Decode(ReadAllBytes(path, maxBytes));

    /// <summary>Reads a stream to its end, refusing it once more than <paramref name="maxBytes"/> arrive.</summary>
    /// <exception cref="FileTooLargeException">The stream holds more than the cap.</exception>
    public static byte[] ReadAtMost(Stream stream, int maxBytes, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new FileTooLargeException(name, buffer.Length + read, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>UTF-8 text of the bytes without a leading byte-order mark, as File.ReadAllText gives.</summary>
    public static string Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var preamble = Encoding.UTF8.Preamble;
        return bytes.AsSpan().StartsWith(preamble) ? Encoding.UTF8.GetString(bytes, preamble.Length, bytes.Length - preamble.Length) : Encoding.UTF8.GetString(bytes);
    }
}
