using Zorpa.Platform.Share;

namespace Zorpa.PipeFlow.Tests.Support;

/// <summary>Remembers the folders it was asked to open.</summary>
public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = [];

    public bool OpenFolder(string folder)
    {
        Opened.Add(folder);
        return true;
    }
}
