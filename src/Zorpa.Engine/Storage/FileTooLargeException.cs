using System.Globalization;

namespace Zorpa.Engine;

/// <summary>A file or answer is larger than its kind may be, so it was not read.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string name, long size, long limit)
        : base(LogText.Cut(name, 200) + " is " + Describe(size) + ", more than the " + Describe(limit) + " allowed for it")
    {
        Size = size;
        Limit = limit;
    }

    /// <summary>The size found, or at least how much was read before giving up.</summary>
    public long Size { get; }

    /// <summary>The cap for this kind of file.</summary>
    public long Limit { get; }

    private static string Describe(long bytes) => bytes >= 1 << 20
        ? (bytes / (double)(1 << 20)).ToString("0.#", CultureInfo.InvariantCulture) + " MB"
        : bytes >= 1 << 10
            ? (bytes / 1024.0).ToString("0.#", CultureInfo.InvariantCulture) + " KB"
            : bytes.ToString(CultureInfo.InvariantCulture) + " bytes";
}
