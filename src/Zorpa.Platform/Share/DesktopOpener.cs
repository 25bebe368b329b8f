namespace Zorpa.Platform.Share;

/// <summary>The program each desktop opens a folder or a web address with, given the path or address as its one argument.</summary>
public static class DesktopOpener
{
    /// <summary>explorer.exe on Windows, open on macOS, xdg-open elsewhere.</summary>
    public static string Command => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
