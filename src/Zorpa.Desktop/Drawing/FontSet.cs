using System.Diagnostics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// A system sans font face (found with fontconfig) rasterised at a ladder of pixel sizes, each
/// loaded the first time text needs it. Small text is drawn at its own pixel size; larger text picks
/// the smallest size at least as large as it shows on screen, so glyphs are only ever shrunk a little. Without a usable system font raylib's own
/// font stands in. At most one size is loaded per frame, so text that grows through many sizes in an
/// animation borrows the nearest loaded size instead of stalling the frame.
/// </summary>
internal sealed class FontSet : IDisposable
{
    // Every size up to 40 px so small text is drawn at its own size; coarser steps above, where a slight
    // shrink does not show.
    private const int ExactUpTo = 40;
    private static readonly int[] Sizes = BuildSizes();
    private readonly ILog _log;
    private readonly string? _path;
    private readonly LoadedFont?[] _loaded = new LoadedFont?[Sizes.Length];
    private readonly int[] _lastUsed = new int[Sizes.Length];
    private int _frame;
    // Frame numbers of the last three scene changes, oldest first.
    private readonly int[] _sceneChanges = new int[3];
    private LoadedFont? _builtIn;
    private bool _loadedThisFrame;

    private FontSet(string? path, ILog log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The font file in use, or null when the built-in font is used.</summary>
    public string? FontPath => _path;

    /// <summary>Finds the face for a fontconfig pattern such as "sans:bold", falling back to plain "sans".</summary>
    public static FontSet Create(string pattern, ILog log)
    {
        var (path, reason) = Lookup(pattern).Value;
        if (path == null) log.Info("Using the built-in font: " + reason + ".");
        else log.Info("Font (" + pattern + "): " + path);
        return new FontSet(path, log);
    }

    /// <summary>The font to draw text that is <paramref name="pixelSize"/> pixels tall on screen.</summary>
    public LoadedFont For(float pixelSize)
    {
        if (_path == null) return BuiltIn();
        var want = pixelSize <= ExactUpTo + 0.5f ? MathF.Round(pixelSize) : pixelSize - 0.25f;
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < want) i++;
        if (_loaded[i] is { } f)
        {
            _lastUsed[i] = _frame;
            return f;
        }
        if (_loadedThisFrame && Nearest(i) is { } near)
        {
            Borrowed = true;
            _lastUsed[Array.IndexOf(_loaded, near)] = _frame;
            return near;
        }
        _loadedThisFrame = true;
        var font = LoadedFont.Load(_path, Sizes[i]);
        if (font == null)
        {
            _log.Warning("Using the built-in font: " + _path + " could not be loaded at " + Sizes[i] + " px.");
            return BuiltIn();
        }
        _lastUsed[i] = _frame;
        return _loaded[i] = font;
    }

    /// <summary>True when text of this frame was drawn at a borrowed size: a later frame will draw it sharper.</summary>
    public bool Borrowed { get; private set; }

    /// <summary>Sizes loaded now.</summary>
    public int LoadedSizes => _loaded.Count(f => f != null);

    /// <summary>About how many bytes the loaded sizes hold.</summary>
    public long Bytes => _loaded.Sum(f => f?.Bytes ?? 0) + (_builtIn?.Bytes ?? 0);

    /// <summary>Allows the next size to be loaded.</summary>
    public void BeginFrame()
    {
        _frame++;
        _loadedThisFrame = false;
        Borrowed = false;
    }

    /// <summary>Notes a scene change: the sizes used before it served the scenes that went.</summary>
    public void SceneChanged()
    {
        _sceneChanges[0] = _sceneChanges[1];
        _sceneChanges[1] = _sceneChanges[2];
        _sceneChanges[2] = _frame;
    }

    /// <summary>
    /// Frees the sizes that neither this scene nor the two before it drew (text that grows in an animation passes
    /// through many, and each game has its own). Going back and forth between two scenes reloads nothing, though a
    /// scene may show some of its text only later, or from the label cache; a game left behind gives its sizes
    /// back at the third scene change after it.
    /// </summary>
    public void ReleaseUnusedSinceSceneChange()
    {
        for (var i = 0; i < _loaded.Length; i++)
        {
            if (_loaded[i] is not { } font || _lastUsed[i] > _sceneChanges[0]) continue;
            font.Dispose();
            _loaded[i] = null;
        }
    }

    public void Dispose()
    {
        foreach (var f in _loaded) f?.Dispose();
        Array.Clear(_loaded);
        _builtIn?.Dispose();
        _builtIn = null;
    }

    /// <summary>The loaded size closest to ladder step <paramref name="want"/>, preferring larger ones.</summary>
    private LoadedFont? Nearest(int want)
    {
        for (var d = 1; d < Sizes.Length; d++)
        {
            if (want + d < Sizes.Length && _loaded[want + d] is { } up) return up;
            if (want - d >= 0 && _loaded[want - d] is { } down) return down;
        }
        return null;
    }

    private static int[] BuildSizes()
    {
        var sizes = new List<int>();
        for (var s = 8; s <= ExactUpTo; s++) sizes.Add(s);
        for (var s = ExactUpTo + 4; s <= 64; s += 4) sizes.Add(s);
        for (var s = 72; s <= 128; s += 8) sizes.Add(s);
        sizes.AddRange([144, 160, 192]);
        return [.. sizes];
    }

    private LoadedFont BuiltIn() => _builtIn ??= LoadedFont.FromDefault();

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<(string? Path, string Reason)>> Lookups = new();

    /// <summary>
    /// Starts looking the faces up (fontconfig runs as a child process) on a pool thread, so the answers are
    /// ready when the renderer is made after the window opens.
    /// </summary>
    public static void LookUpEarly(params string[] patterns)
    {
        foreach (var pattern in patterns)
        {
            var lookup = Lookup(pattern);
            ThreadPool.QueueUserWorkItem(_ => _ = lookup.Value);
        }
    }

    private static Lazy<(string? Path, string Reason)> Lookup(string pattern) =>
        Lookups.GetOrAdd(pattern, p => new Lazy<(string?, string)>(() => FindSystemFont(p)));

    private static (string? Path, string Reason) FindSystemFont(string wanted)
    {
        string? lastReason = null;
        foreach (var pattern in wanted == "sans" ? (string[])["sans"] : [wanted, "sans"])
        {
            var (file, reason) = Match(pattern);
            if (file != null) return (file, "");
            lastReason = reason;
        }
        return (null, lastReason ?? "no font found");
    }

    private static (string? File, string Reason) Match(string pattern)
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (fc == null) return (null, "fc-match could not be started");
            var file = fc.StandardOutput.ReadToEnd().Trim();
            if (!fc.WaitForExit(5000))
            {
                fc.Kill();
                return (null, "fc-match did not answer");
            }
            if (file.Length == 0 || !File.Exists(file)) return (null, "fc-match found no font for '" + pattern + "'");
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".ttf" or ".otf")) return (null, "the matched font " + file + " is not TrueType or OpenType");
            return (file, "");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, "fontconfig (fc-match) is not installed");
        }
    }
}
