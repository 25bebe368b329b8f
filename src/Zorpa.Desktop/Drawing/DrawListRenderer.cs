using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Executes the world's draw list inside the viewport: 2D and UI passes as textured geometry in
/// screen space, 3D passes with a perspective camera. Commands arrive sorted; this keeps their order
/// and only changes GL state (scissor, stencil, shader) when a command needs it.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontSet _regular;
    private readonly FontSet _bold;
    private readonly TextRenderer _text;
    private readonly OutlinedTextCache _labels;
    private readonly Action _restoreScissor;
    private readonly MaskStencil _masks;
    private readonly Box3DRenderer _boxes;
    private Viewport _viewport;
    private Vector4 _scissor;
    private int _activeMask = -1;
    private Vector4 _maskBounds;
    private readonly OpaqueHoles _holes = new();
    private readonly Func<Sprite, TextureTraits> _traitsOf;

    private readonly RenderSavings _savings;

    /// <summary>The fontconfig patterns of the regular and the bold face.</summary>
    public static readonly string[] FontPatterns = ["sans", "sans:bold"];

    public DrawListRenderer(ILog log, RenderSavings savings)
    {
        _savings = savings;
        _textures = new TextureCache(savings.NearestMipLevel);
        _regular = FontSet.Create(FontPatterns[0], log);
        _bold = FontSet.Create(FontPatterns[1], log);
        _text = new TextRenderer(_regular, _bold);
        _labels = new OutlinedTextCache(_text, () => Settled);
        _restoreScissor = RestoreScissor;
        _boxes = new Box3DRenderer(_text);
        _masks = new MaskStencil(log);
        _traitsOf = _textures.TraitsOf;
    }

    /// <summary>Notes a scene change: what was drawn before it belongs to the scene that went.</summary>
    public void SceneChanged()
    {
        _textures.SceneChanged();
        _regular.SceneChanged();
        _bold.SceneChanged();
    }

    /// <summary>Frees the textures not drawn since the last scene change, and the font sizes of scenes left well behind.</summary>
    public void ReleaseUnusedSinceSceneChange()
    {
        _textures.ReleaseUnusedSinceSceneChange();
        _regular.ReleaseUnusedSinceSceneChange();
        _bold.ReleaseUnusedSinceSceneChange();
    }

    /// <summary>What the renderer holds in raylib and the driver: sprite textures, font sizes, label textures.</summary>
    public RendererMemory Memory => new(_textures.Count, _textures.Bytes, _regular.LoadedSizes + _bold.LoadedSizes,
        _regular.Bytes + _bold.Bytes, _labels.Count, _labels.Bytes);

    public void Draw(DrawList list, Viewport viewport)
    {
        _viewport = viewport;
        _textures.BeginFrame();
        _labels.BeginFrame();
        _regular.BeginFrame();
        _bold.BeginFrame();
        _scissor = default;
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        // Whatever lies under the last full-screen opaque sprite would be painted over: start there.
        var (firstPass, firstCommand) = _savings.SkipCovered ? OpaqueCover.Find(list, viewport, _traitsOf) : (0, 0);
        if (_savings.DrawAroundSolid) _holes.Find(list, viewport, _traitsOf);
        else _holes.Clear();
        var passes = list.Passes;
        for (var p = firstPass; p < passes.Length; p++)
        {
            ref readonly var pass = ref passes[p];
            if (pass.Kind == PassKind.World3D)
            {
                UseMask(list, -1);
                SetScissor(ViewportRect);
                _boxes.Draw(list, pass, viewport);
            }
            else
            {
                Draw2D(list, pass, p, p == firstPass ? firstCommand : pass.Start);
            }
        }
        UseMask(list, -1);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// False when the last frame drew something provisionally (text at a borrowed font size while its own
    /// loads): the same draw list must then be drawn again, even though it did not change.
    /// </summary>
    public bool Settled => !_regular.Borrowed && !_bold.Borrowed;

    public void Dispose()
    {
        _masks.Dispose();
        _regular.Dispose();
        _bold.Dispose();
        _textures.Dispose();
        _labels.Dispose();
    }

    private Vector4 ViewportRect => new(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);

    private void Draw2D(DrawList list, in DrawPass pass, int passIndex, int first)
    {
        SetScissor(ViewportRect);
        if (pass.Clear)
        {
            UseMask(list, -1);
            Rlgl.DrawRenderBatchActive();
            PassClear.Clear(pass, _viewport);
        }
        // Mirrored sprites (negative scale) wind the other way; 2D draws both faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        Span<Vector4> over = stackalloc Vector4[OpaqueHoles.PerCommand];
        for (var i = first; i < pass.Start + pass.Count; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind is DrawKind.Box or DrawKind.Text3D || cmd.Color.A <= 0) continue;
            // Sprites keep inside their rect (text may spill over it): one wholly under a later solid box never shows.
            var holes = cmd.Kind is DrawKind.Sprite or DrawKind.RadialSprite ? _holes.Over(passIndex, i, cmd, _viewport, over) : 0;
            if (holes < 0) continue;
            var around = IsUpright(cmd) ? over[..holes] : [];
            UseMask(list, cmd.MaskIndex);
            var clip = ViewportRect;
            if (cmd.Clip.Z > 0) clip = Intersect(clip, cmd.Clip + new Vector4(_viewport.X, _viewport.Y, 0, 0));
            // A masked command never reaches past its mask's box: with a stencil that keeps it off stencil bits
            // left by earlier masks elsewhere, without one the box is the mask.
            if (_activeMask >= 0) clip = Intersect(clip, _maskBounds);
            if (clip.Z <= 0 || clip.W <= 0) continue;
            SetScissor(clip);
            switch (cmd.Kind)
            {
                case DrawKind.Sprite when cmd.Sprite != null:
                    var tex = _textures.Get(cmd.Sprite);
                    var traits = _savings.FlatFills ? _textures.TraitsOf(cmd.Sprite) : default;
                    var unblended = _savings.OpaqueWithoutBlending && IsLargeOpaque(cmd);
                    if (unblended)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableColorBlend();
                    }
                    if (cmd.Sliced && cmd.Sprite.Border.IsSliced) SpriteQuads.Sliced(tex, traits, cmd.Sprite, cmd, _viewport, around);
                    else if (!around.IsEmpty) SpriteQuads.SimpleAround(tex, traits, cmd.Sprite, cmd, _viewport, around);
                    else SpriteQuads.Simple(tex, traits, cmd.Sprite, cmd, _viewport);
                    if (unblended)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.EnableColorBlend();
                    }
                    break;
                case DrawKind.RadialSprite when cmd.Sprite != null:
                    SpriteQuads.Radial(_textures.Get(cmd.Sprite), cmd, _viewport);
                    break;
                case DrawKind.Text:
                    if (!_savings.CachedLabels || _activeMask >= 0 || !_labels.TryDraw(cmd, _viewport, _restoreScissor))
                        _text.Draw(cmd, _viewport);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void UseMask(DrawList list, int index)
    {
        if (index >= list.MaskCount) index = -1;
        if (index == _activeMask) return;
        if (_activeMask >= 0 && _masks.UsesStencil) _masks.End();
        _activeMask = index;
        if (index < 0) return;
        ref readonly var mask = ref list.Masks[index];
        _maskBounds = MaskStencil.Bounds(mask, _viewport);
        if (_masks.UsesStencil)
        {
            // Only the mask's box of the stencil is cleared and filled: commands under it are clipped to that box.
            var keep = _scissor;
            var box = _savings.SmallStencils ? Intersect(ViewportRect, Grow(_maskBounds)) : ViewportRect;
            SetScissor(box);
            _masks.Begin(mask, _textures.Get(mask.Sprite), _viewport);
            SetScissor(keep);
        }
    }

    // Scissor boxes are whole pixels; a pixel of margin keeps the mask's soft edge inside.
    private static Vector4 Grow(Vector4 r) => new(r.X - 1, r.Y - 1, r.Z + 2, r.W + 2);

    private static bool IsUpright(in DrawCommand cmd) => cmd.Transform.M12 == 0 && cmd.Transform.M21 == 0 && cmd.Transform.M11 > 0 && cmd.Transform.M22 > 0;

    // A big opaque sprite (a backdrop) replaces what lies under it, so blending it only costs a read of every
    // pixel; small ones are not worth the two flushes.
    private bool IsLargeOpaque(in DrawCommand cmd)
    {
        if (cmd.Color.A < 1f || cmd.MaskIndex >= 0 || cmd.Sprite == null) return false;
        var area = MathF.Abs(cmd.Transform.M11 * cmd.Transform.M22 - cmd.Transform.M12 * cmd.Transform.M21) * cmd.Size.X * cmd.Size.Y;
        return area >= _viewport.Width * _viewport.Height / 8f && _textures.TraitsOf(cmd.Sprite).Opaque;
    }

    // Drawing into a label's texture turned the scissor test off; put the current box back.
    private void RestoreScissor()
    {
        var keep = _scissor;
        _scissor = default;
        SetScissor(keep);
    }

    private void SetScissor(Vector4 rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var r = new Vector4(x, y, (int)MathF.Ceiling(rect.X + rect.Z) - x, (int)MathF.Ceiling(rect.Y + rect.W) - y);
        if (r == _scissor) return;
        _scissor = r;
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Z, (int)r.W);
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Z, b.X + b.Z);
        var y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
