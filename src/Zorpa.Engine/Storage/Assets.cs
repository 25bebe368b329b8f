using System.Diagnostics.CodeAnalysis;

namespace Zorpa.Engine;

/// <summary>
/// Reads shipped data (levels, text tables, settings) from the assets folder by relative path.
/// Paths use '/' (or '\'), must be relative and may not climb out of the folder with "..".
/// </summary>
public sealed class Assets
{
    /// <summary>Serves assets from <paramref name="root"/>.</summary>
    public Assets(string root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The assets folder the build copies next to the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The full path of the assets folder.</summary>
    public string Root { get; }

    /// <summary>Serves assets from the folder next to the executable.</summary>
    public static Assets NextToExecutable() => new(DefaultRoot);

    /// <summary>Returns the full path of an asset after checking that the path stays inside the folder.</summary>
    /// <exception cref="ArgumentException">The path is empty, rooted or climbs out with "..".</exception>
    public string FullPath(string assetPath)
    {
        var problem = PathProblem(assetPath);
        if (problem != null) throw new ArgumentException(problem, nameof(assetPath));
        return Path.GetFullPath(Path.Combine(Root, assetPath.Replace('\\', '/')));
    }

    /// <summary>Tells whether the asset exists; an escaping path does not.</summary>
    public bool Exists(string assetPath) => PathProblem(assetPath) == null && File.Exists(FullPath(assetPath));

    /// <summary>The largest asset read unless a caller asks for another cap: the size of a level set.</summary>
    public const int DefaultMaxBytes = CappedFile.LevelBytes;

    /// <summary>Reads an asset as UTF-8 text, refusing one larger than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="AssetNotFoundException">The asset is missing.</exception>
    /// <exception cref="FileTooLargeException">The asset is larger than the cap.</exception>
    /// <exception cref="ArgumentException">The path escapes the folder.</exception>
    public string LoadText(string assetPath, int maxBytes = DefaultMaxBytes) => CappedFile.ReadAllText(ExistingPath(assetPath), maxBytes);

    /// <summary>Reads an asset's bytes, refusing one larger than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="AssetNotFoundException">The asset is missing.</exception>
    /// <exception cref="FileTooLargeException">The asset is larger than the cap.</exception>
    /// <exception cref="ArgumentException">The path escapes the folder.</exception>
    public byte[] LoadBytes(string assetPath, int maxBytes = DefaultMaxBytes) => CappedFile.ReadAllBytes(ExistingPath(assetPath), maxBytes);

    /// <summary>
    /// Reads an asset as text without throwing: on failure <paramref name="error"/> says which asset and why,
    /// ready for the log.
    /// </summary>
    public bool TryLoadText(string assetPath, [NotNullWhen(true)] out string? text, [NotNullWhen(false)] out string? error) =>
        TryLoadText(assetPath, DefaultMaxBytes, out text, out error);

    /// <summary>As <see cref="TryLoadText(string, out string?, out string?)"/>, with a size cap for the asset's kind.</summary>
    public bool TryLoadText(string assetPath, int maxBytes, [NotNullWhen(true)] out string? text, [NotNullWhen(false)] out string? error)
    {
        text = null;
        error = PathProblem(assetPath);
        if (error != null) return false;
        try
        {
            text = LoadText(assetPath, maxBytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex is AssetNotFoundException ? ex.Message : "Asset " + assetPath + " could not be read: " + ex.Message;
            return false;
        }
    }

    private string ExistingPath(string assetPath)
    {
        var full = FullPath(assetPath);
        if (!File.Exists(full)) throw new AssetNotFoundException(assetPath, Root);
        return full;
    }

    private string? PathProblem(string? assetPath)
    {
        if (string.IsNullOrWhiteSpace(assetPath)) return "An asset path must not be empty.";
        if (assetPath.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(assetPath) || assetPath[0] is '/' or '\\')
            return "Asset path " + assetPath + " must be relative to the assets folder.";
        foreach (var part in assetPath.Split('/', '\\'))
        {
            if (part == "..") return "Asset path " + assetPath + " may not leave the assets folder.";
        }
        var full = Path.GetFullPath(Path.Combine(Root, assetPath.Replace('\\', '/')));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? null
            : "Asset path " + assetPath + " may not leave the assets folder.";
    }
}
