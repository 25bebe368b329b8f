namespace Zorpa.LevelServer;

/// <summary>
/// Replaces a file whole: the bytes go to a temporary file beside it, are flushed to disk, then renamed over it. A
/// write that fails (a full disk) removes its temporary file and leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the caller reports the first failure.
            }
            throw;
        }
    }
}
