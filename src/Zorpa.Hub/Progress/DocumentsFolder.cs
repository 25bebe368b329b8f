using Zorpa.Engine;

namespace Zorpa.Hub.Progress;

/// <summary>The user's documents folder, where progress files go by default.</summary>
public static class DocumentsFolder
{
    /// <summary>
    /// On Linux the XDG documents folder: <c>$XDG_DOCUMENTS_DIR</c>, else the XDG_DOCUMENTS_DIR line of
    /// <c>user-dirs.dirs</c> in <c>$XDG_CONFIG_HOME</c> (or <c>~/.config</c>), else <c>~/Documents</c>; elsewhere the system's
    /// documents folder.
    /// </summary>
    public static string Resolve(Func<string, string?> getEnv, DataFolderHabit habit)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (habit != DataFolderHabit.Xdg)
        {
            var system = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
            return string.IsNullOrEmpty(system) ? Path.Combine(home, "Documents") : system;
        }
        if (Rooted(getEnv("XDG_DOCUMENTS_DIR")) is { } named) return named;
        var config = Rooted(getEnv("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? Path.Combine(home, "Documents");
    }

    /// <summary>The documents folder of this process's user.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, DataFolder.SystemHabit);

    // The file holds shell assignments such as XDG_DOCUMENTS_DIR="$HOME/Documents"; only $HOME is expanded, as the XDG tools write it.
    private static string? FromUserDirs(string file, string home)
    {
        string text;
        try
        {
            if (!File.Exists(file)) return null;
            text = CappedFile.ReadAllText(file, CappedFile.SettingsBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_DOCUMENTS_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_DOCUMENTS_DIR=".Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // "$HOME/" alone means the documents folder is switched off: the home folder stands in.
            return Rooted(value.TrimEnd('/')) ?? home;
        }
        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? Path.GetFullPath(path) : null;
}
