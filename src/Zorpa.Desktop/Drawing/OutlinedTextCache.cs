using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Outlined text costs nine passes of its glyphs (eight outline offsets and the fill). A label that stays the
/// same from one frame to the next is drawn once into a texture of its own and then put on screen as one quad,
/// which is the same picture: the passes blend onto clear pixels in premultiplied alpha, and blending that
/// result over the screen equals blending each pass in turn. Text that changes or moves by a fraction of a
/// pixel every frame is drawn directly, as before.
/// </summary>
internal sealed class OutlinedTextCache(TextRenderer text, Func<bool> fontsSettled) : IDisposable
{
    private const int EvictAfterFrames = 120;
    private const int MaxSide = 2048;
    private const long MaxPixels = 8L * 1024 * 1024;

    // Room for the labels of a busy screen up front: a counter that shows a new number every other frame (a
    // filling bar's percent) passes through many entries, and growing the tables then would allocate mid-play.
    private const int Room = 256;

    private readonly Dictionary<Key, Entry> _entries = new(Room);
    private readonly List<Key> _stale = new(Room);
    private HashSet<Key> _seenLastFrame = new(Room);
    private HashSet<Key> _seenThisFrame = new(Room);
    private long _pixels;
    private int _frame;

    /// <summary>Textures held now, for tests and the bench.</summary>
    public int Count => _entries.Count;

    /// <summary>Bytes of their pixels.</summary>
    public long Bytes => _pixels * 4;

    public void BeginFrame()
    {
        _frame++;
        (_seenLastFrame, _seenThisFrame) = (_seenThisFrame, _seenLastFrame);
        _seenThisFrame.Clear();
        if (_frame % 30 != 0) return;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale) Remove(key);
        _stale.Clear();
    }

    /// <summary>
    /// Draws <paramref name="cmd"/> from its texture when it has one, making it when the same label was also
    /// drawn last frame; false when the caller should draw the text itself. <paramref name="restoreScissor"/> is
    /// called after a texture was drawn into, as that needs the scissor test off.
    /// </summary>
    public bool TryDraw(in DrawCommand cmd, Viewport viewport, Action restoreScissor)
    {
        if (cmd.OutlineWidth <= 0 || cmd.OutlineColor.A <= 0 || string.IsNullOrEmpty(cmd.Text)) return false;
        var m = Quads.ToWindow(cmd.Transform, viewport);
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0) return false;
        var whole = new Vector2(MathF.Floor(m.M31), MathF.Floor(m.M32));
        var key = new Key(cmd.Text, cmd.Bold, cmd.FontSize, m.M11, m.M22, m.M31 - whole.X, m.M32 - whole.Y, cmd.Color,
            cmd.OutlineColor, cmd.OutlineWidth, cmd.Size, cmd.Align, cmd.Wrap);
        ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        Entry entry;
        if (Unsafe.IsNullRef(ref held))
        {
            if (!_seenLastFrame.Contains(key))
            {
                _seenThisFrame.Add(key);
                return false;
            }
            if (Make(cmd, m, whole, restoreScissor) is not { } made) return false;
            entry = made with { LastUsed = _frame };
            _entries[key] = entry;
        }
        else
        {
            held.LastUsed = _frame;
            entry = held;
        }
        _seenThisFrame.Add(key);
        var at = whole + entry.Offset;
        Quads.Begin(entry.Target.Texture.Id, 1);
        Quads.Tint(Engine.Color.White);
        // Render textures are stored bottom row first.
        Quads.Quad(Matrix3x2.CreateTranslation(at), 0, 0, entry.Width, entry.Height, 0, 1, 1, 0);
        Quads.End();
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadRenderTexture(entry.Target);
        _entries.Clear();
        _pixels = 0;
    }

    private Entry? Make(in DrawCommand cmd, Matrix3x2 m, Vector2 whole, Action restoreScissor)
    {
        // Lay the text out with only the fraction of its position, so the texture holds exactly the pixels the
        // passes would have touched on screen, shifted by whole pixels.
        var local = m;
        local.M31 -= whole.X;
        local.M32 -= whole.Y;
        var atOrigin = cmd with { Transform = local };
        var origin = new Viewport(0, 0, 1, 1);
        // Text drawn at a borrowed font size while its own loads must not be kept.
        if (!text.Measure(atOrigin, origin, out var min, out var max) || !fontsSettled()) return null;
        // Glyph positions snap with round-half-to-even, which only survives a shift by an even number of pixels:
        // the texture's corner lands an even distance from where the text would have been drawn.
        var offset = new Vector2(Even(MathF.Floor(min.X) - 1, whole.X), Even(MathF.Floor(min.Y) - 1, whole.Y));
        var width = (int)MathF.Ceiling(max.X - offset.X) + 1;
        var height = (int)MathF.Ceiling(max.Y - offset.Y) + 1;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return null;
        if (_pixels + (long)width * height > MaxPixels) return null;

        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        local.M31 -= offset.X;
        local.M32 -= offset.Y;
        text.Draw(cmd with { Transform = local }, origin);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        restoreScissor();
        _pixels += (long)width * height;
        return new Entry(target, offset, width, height);
    }

    private static float Even(float offset, float whole) => (offset + whole) % 2 == 0 ? offset : offset - 1;

    private void Remove(Key key)
    {
        var entry = _entries[key];
        Raylib.UnloadRenderTexture(entry.Target);
        _pixels -= (long)entry.Width * entry.Height;
        _entries.Remove(key);
    }

    private readonly record struct Key(string Text, bool Bold, float FontSize, float ScaleX, float ScaleY, float FractionX,
        float FractionY, Engine.Color Color, Engine.Color Outline, float OutlineWidth, Vector2 Size, TextAlign Align, bool Wrap);

    // A value, kept in the table itself: making an entry allocates nothing once the table has its room.
    private record struct Entry(RenderTexture2D Target, Vector2 Offset, int Width, int Height)
    {
        public int LastUsed { get; set; }
    }
}
