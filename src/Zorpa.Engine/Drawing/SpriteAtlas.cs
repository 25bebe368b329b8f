using System.Diagnostics.CodeAnalysis;

namespace Zorpa.Engine;

/// <summary>
/// The sprites a game knows by name ("purifier-red", "coin", ...). Each name maps to a factory that
/// runs on first use; the sprite is then kept. Asking for a name nobody registered gives the
/// magenta placeholder and one log line naming it, so a typo shows on screen instead of crashing.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Func<Sprite>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);
    private readonly ILog? _log;

    public SpriteAtlas(ILog? log = null) => _log = log;

    /// <summary>The registered names.</summary>
    public IEnumerable<string> Names => _factories.Keys;

    /// <summary>Registers (or replaces) the factory for a name; a replaced sprite is made again on next use.</summary>
    public void Register(string name, Func<Sprite> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[name] = factory;
        _made.Remove(name);
    }

    /// <summary>Registers a sprite that already exists.</summary>
    public void Register(string name, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Register(name, () => sprite);
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>The sprite for a name, made on first use; an unknown name or a failing factory gives a placeholder.</summary>
    public Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_made.TryGetValue(name, out var sprite)) return sprite;
        if (!_factories.TryGetValue(name, out var factory))
        {
            _log?.Warning($"sprite atlas: no sprite named '{name}'; drawing a placeholder");
            return _made[name] = Sprite.Placeholder(name);
        }
        try
        {
            sprite = factory();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or InvalidDataException or IOException)
        {
            _log?.Error($"sprite atlas: making sprite '{name}' failed: {e.Message}; drawing a placeholder");
            sprite = Sprite.Placeholder(name);
        }
        return _made[name] = sprite;
    }

    /// <summary>The sprite for a registered name, made on first use; false for unknown names (nothing is logged).</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_factories.ContainsKey(name))
        {
            sprite = null;
            return false;
        }
        sprite = Get(name);
        return true;
    }
}
