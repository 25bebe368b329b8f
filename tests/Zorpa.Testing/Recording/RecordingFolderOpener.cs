using Zorpa.Platform.Share;

namespace Zorpa.Testing;

/// <summary>Remembers the folders it was asked to open, and says each was opened.</summary>
public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = [];

    public bool OpenFolder(string folder)
    {
        Opened.Add(folder);
        return true;
    }
}
