namespace Zorpa.Platform.Browser;

/// <summary>A browser for tests: it keeps the addresses it was asked to open and applies the same rule.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = [];
    private readonly List<string> _refused = [];

    /// <summary>Addresses accepted, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Addresses refused, in order.</summary>
    public IReadOnlyList<string> Refused => _refused;

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            _refused.Add(url);
            return false;
        }
        _opened.Add(url);
        return true;
    }
}
