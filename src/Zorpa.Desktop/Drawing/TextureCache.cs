using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// GPU textures of sprites, uploaded once per <see cref="Sprite.Id"/> with premultiplied alpha and
/// mipmaps, so sprites drawn smaller than their pixels stay smooth, and with the traits their pixels show. Textures unused for a while are freed.
/// </summary>
internal sealed unsafe class TextureCache(bool nearestMipLevel = true) : IDisposable
{
    private const int EvictAfterFrames = 1800;
    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];
    private byte[] _scratch = [];
    private int _frame;
    private int _sceneChangedAt;
    private long _bytes;

    /// <summary>Marks the start of a frame; every so often textures not drawn lately are freed.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 600 == 0) Evict(_frame - EvictAfterFrames);
    }

    /// <summary>Notes a scene change: the textures drawn before it belong to the scene that went.</summary>
    public void SceneChanged() => _sceneChangedAt = _frame;

    /// <summary>
    /// Frees every texture not drawn since the last scene change: each scene load makes new sprites, so the old
    /// scene's textures would otherwise stay until the slow sweep. Called once the new scene has drawn what it shows.
    /// </summary>
    public void ReleaseUnusedSinceSceneChange() => Evict(_sceneChangedAt + 1);

    // Frees the textures last drawn before frame number firstKept.
    private void Evict(int firstKept)
    {
        foreach (var (id, e) in _entries)
            if (e.LastUsed < firstKept) _stale.Add(id);
        foreach (var id in _stale)
        {
            var entry = _entries[id];
            Raylib.UnloadTexture(entry.Texture);
            _bytes -= entry.Bytes;
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    public Texture2D Get(Sprite sprite) => Lookup(sprite).Texture;

    /// <summary>Textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Bytes of pixels (every mip level) the driver holds for them.</summary>
    public long Bytes => _bytes;

    /// <summary>What the sprite's pixels allow the renderer to skip or simplify; uploads it if needed.</summary>
    public TextureTraits TraitsOf(Sprite sprite) => Lookup(sprite).Traits;

    private Entry Lookup(Sprite sprite)
    {
        if (_entries.TryGetValue(sprite.Id, out var e))
        {
            if (e.LastUsed != _frame) _entries[sprite.Id] = e = e with { LastUsed = _frame };
            return e;
        }
        var image = sprite.Rasterize();
        e = new Entry(Upload(image), _frame, TextureTraits.Of(image, sprite.Border), MipChain.Bytes(image.Width, image.Height));
        _entries[sprite.Id] = e;
        _bytes += e.Bytes;
        return e;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        _bytes = 0;
    }

    /// <summary>Uploads straight-alpha RGBA as premultiplied (so filtering never bleeds dark edges), with mipmaps.</summary>
    public Texture2D Upload(RgbaImage image)
    {
        var bytes = MipChain.Bytes(image.Width, image.Height);
        if (_scratch.Length < bytes) _scratch = new byte[bytes];
        MipChain.Build(image.Pixels, image.Width, image.Height, _scratch);
        Texture2D texture;
        fixed (byte* p = _scratch)
        {
            var img = new Raylib_cs.Image
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = MipChain.Levels(image.Width, image.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(img);
        }
        // Bilinear within the nearest mip level: the picture of trilinear at a fraction of its cost per pixel on
        // a software driver, as sprites are mostly drawn near one of their levels' sizes.
        Raylib.SetTextureFilter(texture, nearestMipLevel ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private readonly record struct Entry(Texture2D Texture, int LastUsed, TextureTraits Traits, long Bytes);
}
