namespace Zorpa.Platform.Browser;

/// <summary>The system's web browser, for privacy, terms and store links.</summary>
public interface IBrowser
{
    /// <summary>
    /// Opens a web address in the browser and returns at once. Only absolute http and https addresses are
    /// accepted; anything else is refused with a log line and false.
    /// </summary>
    bool Open(string url);
}
