namespace Zorpa.Engine;

/// <summary>
/// The persistent data folder cannot be used. The message is one sentence naming the folder and the
/// reason, meant to be printed as it is before the program exits.
/// </summary>
public sealed class DataFolderException : Exception
{
    /// <summary>Creates the exception for <paramref name="folder"/> with a reason such as "permission denied".</summary>
    public DataFolderException(string folder, string reason, Exception? inner = null)
        : base("Cannot use the data folder " + folder + ": " + reason + ".", inner)
    {
        Folder = folder;
        Reason = reason;
    }

    /// <summary>The folder that could not be used.</summary>
    public string Folder { get; }

    /// <summary>Why it could not be used, without the folder name.</summary>
    public string Reason { get; }
}
