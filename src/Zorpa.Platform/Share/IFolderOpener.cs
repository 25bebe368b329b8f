namespace Zorpa.Platform.Share;

/// <summary>Shows a folder of the app's own in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens <paramref name="folder"/>, an existing local folder; false (and a log line) when it cannot.</summary>
    bool OpenFolder(string folder);
}
