using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// The solid boxes of a frame (see <see cref="OpaqueHole"/>): every card, panel and opaque picture. Whatever a
/// command draws inside a box painted after it is lost, so the renderer skips commands that lie wholly inside
/// one and draws the others around the boxes over them: backdrops around the cards on them, a card's middle
/// around the picture on it, a shadow around its own card. Found once per frame into buffers kept between frames.
/// </summary>
internal sealed class OpaqueHoles
{
    // Below this a box saves fewer pixels than its extra quads cost to send.
    public const float LeastArea = 4_000;

    // The largest boxes are kept when a frame has more; a command is cut around at most PerCommand of them.
    public const int Most = 32;
    public const int PerCommand = 8;

    private readonly OpaqueHole[] _holes = new OpaqueHole[Most];
    private int _count;

    public int Count => _count;

    public OpaqueHole this[int i] => _holes[i];

    public void Clear() => _count = 0;

    public void Find(DrawList list, Viewport viewport, Func<Sprite, TextureTraits> traits)
    {
        _count = 0;
        // A backdrop over the whole screen is the cover's business: what lies under it is not drawn at all.
        var most = viewport.Width * viewport.Height * 0.9f;
        var passes = list.Passes;
        for (var p = 0; p < passes.Length; p++)
        {
            if (passes[p].Kind == PassKind.World3D) continue;
            for (var i = passes[p].Start; i < passes[p].Start + passes[p].Count; i++)
            {
                if (!OpaqueHole.SolidBox(list[i], viewport, traits, out var box)) continue;
                var area = box.Z * box.W;
                if (area >= LeastArea && area < most) Keep(new OpaqueHole(p, i, box));
            }
        }
    }

    /// <summary>
    /// Puts into <paramref name="boxes"/> the boxes painted after command <paramref name="index"/> of pass
    /// <paramref name="pass"/> that overlap its window box, and returns how many; -1 when one of them holds the
    /// command's box whole, so nothing it draws can show.
    /// </summary>
    public int Over(int pass, int index, in DrawCommand cmd, Viewport viewport, Span<Vector4> boxes)
    {
        if (_count == 0) return 0;
        var (min, max) = OpaqueHole.Bounds(cmd, viewport);
        var n = 0;
        for (var h = 0; h < _count; h++)
        {
            ref readonly var hole = ref _holes[h];
            if (!hole.IsOver(pass, index)) continue;
            var b = hole.Box;
            if (max.X <= b.X || max.Y <= b.Y || min.X >= b.X + b.Z || min.Y >= b.Y + b.W) continue;
            if (min.X >= b.X && min.Y >= b.Y && max.X <= b.X + b.Z && max.Y <= b.Y + b.W) return -1;
            if (n < boxes.Length) boxes[n++] = b;
        }
        return n;
    }

    private void Keep(OpaqueHole hole)
    {
        if (_count < Most)
        {
            _holes[_count++] = hole;
            return;
        }
        var smallest = 0;
        for (var i = 1; i < _count; i++)
            if (Area(_holes[i]) < Area(_holes[smallest])) smallest = i;
        if (Area(hole) > Area(_holes[smallest])) _holes[smallest] = hole;
    }

    private static float Area(in OpaqueHole h) => h.Box.Z * h.Box.W;
}
