namespace Zorpa.Engine;

/// <summary>Where a system keeps an app's data by habit, when neither the option nor the variable names a folder.</summary>
public enum DataFolderHabit
{
    /// <summary>Linux and other Unix desktops: <c>$XDG_DATA_HOME/zorpa</c>, else <c>~/.local/share/zorpa</c>.</summary>
    Xdg,

    /// <summary>Windows: <c>%APPDATA%\Zorpa</c>.</summary>
    Windows,

    /// <summary>macOS: <c>~/Library/Application Support/Zorpa</c>.</summary>
    MacOS,
}
