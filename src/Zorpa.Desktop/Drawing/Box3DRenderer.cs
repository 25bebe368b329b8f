using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Draws a 3D pass's boxes and standing texts with the pass's perspective camera, projected for the viewport's
/// aspect. Faces are shaded by a fixed soft light from the upper left front so boxes read as solids without
/// lighting shaders. Solid boxes go first with depth writes; blended boxes and texts follow, depth-tested
/// but leaving the depth buffer alone, so they fade over the solids without cutting holes in each other.
/// </summary>
internal sealed class Box3DRenderer(TextRenderer text)
{
    // Text is laid out in units of about one screen pixel, so the font atlas matches its size on screen.
    private const float MinTextPixelsPerUnit = 8f;

    // Blended commands of the pass, farthest first; reused so a frame allocates nothing.
    private int[] _blended = new int[32];

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.85f, 0.55f));

    // Per face: outward normal, then two in-face axes whose cross product is the normal (counter-clockwise from outside).
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public void Draw(DrawList list, in DrawPass pass, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        if (pass.Clear) PassClear.Clear(pass, viewport);
        else if (GlNative.Available) GlNative.Clear(GlNative.DepthBufferBit);

        var up = pass.CameraUp == Vector3.Zero ? Vector3.UnitY : pass.CameraUp;
        var fov = pass.FieldOfView > 0 ? pass.FieldOfView : 60f;
        var camera = new Camera3D(pass.CameraPosition, pass.CameraTarget, up, fov, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);

        // BeginMode3D projects for the whole window; the game sees only the viewport.
        var renderScale = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        Rlgl.Viewport((int)(viewport.X * renderScale), (int)((Raylib.GetScreenHeight() - viewport.Y - viewport.Height) * renderScale),
            (int)(viewport.Width * renderScale), (int)(viewport.Height * renderScale));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var aspect = (float)viewport.Width / Math.Max(1, viewport.Height);
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(fov * MathF.PI / 180f, aspect, Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar()));
        Rlgl.MatrixMode(MatrixMode.ModelView);

        var commands = list.Commands;
        var blended = 0;
        for (var i = pass.Start; i < pass.Start + pass.Count; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Blended) AddBlended(commands, i, ref blended, pass.CameraPosition);
            else if (cmd.Kind == DrawKind.Box) Box(cmd);
        }
        if (blended > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var k = 0; k < blended; k++)
            {
                ref readonly var cmd = ref commands[_blended[k]];
                if (cmd.Kind == DrawKind.Box) Box(cmd);
                else if (cmd.Kind == DrawKind.Text3D) Text(cmd, pass, viewport, fov);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Inserts a blended command so the list stays farthest first; only a few are ever in flight.</summary>
    private void AddBlended(ReadOnlySpan<DrawCommand> commands, int index, ref int count, Vector3 eye)
    {
        if (count == _blended.Length) Array.Resize(ref _blended, count * 2);
        var d = Vector3.DistanceSquared(commands[index].Position, eye);
        var at = count;
        while (at > 0 && Vector3.DistanceSquared(commands[_blended[at - 1]].Position, eye) < d)
        {
            _blended[at] = _blended[at - 1];
            at--;
        }
        _blended[at] = index;
        count++;
    }

    private static void Box(in DrawCommand cmd)
    {
        if (cmd.Color.A <= 0) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(cmd.Position.X, cmd.Position.Y, cmd.Position.Z);
        var (axis, degrees) = AxisAngle(cmd.Rotation);
        if (degrees != 0) Rlgl.Rotatef(degrees, axis.X, axis.Y, axis.Z);
        var s = cmd.BoxSize;
        ShadedCube(s * 0.5f, cmd.Rotation, cmd.Color);
        Raylib.DrawCubeWires(Vector3.Zero, s.X, s.Y, s.Z, Premultiplied(cmd.Color.Shade(0.7f)));
        Rlgl.PopMatrix();
    }

    /// <summary>Lays the text out in pixel-sized units, then maps that rect onto its place in the world.</summary>
    private void Text(in DrawCommand cmd, in DrawPass pass, Viewport viewport, float fov)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.Color.A <= 0) return;
        var distance = MathF.Max(0.01f, Vector3.Distance(cmd.Position, pass.CameraPosition));
        var scale = cmd.BoxSize == Vector3.Zero ? Vector3.One : cmd.BoxSize;
        var perUnit = viewport.Height / (2f * distance * MathF.Tan(fov * MathF.PI / 360f)) * MathF.Abs(scale.Y);
        perUnit = MathF.Max(perUnit, MinTextPixelsPerUnit);
        var flat = cmd;
        flat.Kind = DrawKind.Text;
        flat.Transform = Matrix3x2.CreateScale(perUnit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Translatef(cmd.Position.X, cmd.Position.Y, cmd.Position.Z);
        var (axis, degrees) = AxisAngle(cmd.Rotation);
        if (degrees != 0) Rlgl.Rotatef(degrees, axis.X, axis.Y, axis.Z);
        // Layout runs y down from the rect's top left; the world runs y up from the object's centre.
        Rlgl.Scalef(scale.X / perUnit, -scale.Y / perUnit, scale.Z);
        Rlgl.Translatef(-cmd.Size.X * perUnit * 0.5f, -cmd.Size.Y * perUnit * 0.5f, 0);
        text.Draw(flat, new Viewport(0, 0, viewport.Width, viewport.Height));
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void ShadedCube(Vector3 half, Quaternion rotation, Engine.Color color)
    {
        var q = rotation == default ? Quaternion.Identity : Quaternion.Normalize(rotation);
        Rlgl.CheckRenderBatchLimit(24);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (n, u, v) in Faces)
        {
            var lit = 0.62f + 0.38f * MathF.Max(0, Vector3.Dot(Vector3.Transform(n, q), Light));
            var c = Premultiplied(color.Shade(lit));
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var centre = n * half;
            var du = u * half;
            var dv = v * half;
            Corner(centre - du - dv);
            Corner(centre + du - dv);
            Corner(centre + du + dv);
            Corner(centre - du + dv);
        }
        Rlgl.End();
    }

    private static void Corner(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    private static (Vector3 Axis, float Degrees) AxisAngle(Quaternion q)
    {
        if (q == default) return (Vector3.UnitZ, 0);
        q = Quaternion.Normalize(q);
        var w = Math.Clamp(q.W, -1f, 1f);
        var s = MathF.Sqrt(1 - w * w);
        if (s < 1e-5f) return (Vector3.UnitZ, 0);
        return (new Vector3(q.X, q.Y, q.Z) / s, 2 * MathF.Acos(w) * 180f / MathF.PI);
    }

    private static Raylib_cs.Color Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(Quads.Byte(c.R * a), Quads.Byte(c.G * a), Quads.Byte(c.B * a), Quads.Byte(a));
    }
}
