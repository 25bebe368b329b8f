using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Draws a 3D pass's boxes with the pass's perspective camera, projected for the viewport's aspect.
/// Faces are shaded by a fixed light from the upper left front so boxes read as solids without lighting shaders.
/// </summary>
internal sealed class Box3DRenderer
{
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
        if (pass.Clear) Raylib.ClearBackground(DrawListRenderer.ToRaylib(pass.ClearColor));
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
        for (var i = pass.Start; i < pass.Start + pass.Count; i++)
        {
            ref readonly var cmd = ref commands[i];
            if (cmd.Kind != DrawKind.Box || cmd.Color.A <= 0) continue;
            Rlgl.PushMatrix();
            Rlgl.Translatef(cmd.Position.X, cmd.Position.Y, cmd.Position.Z);
            var (axis, degrees) = AxisAngle(cmd.Rotation);
            if (degrees != 0) Rlgl.Rotatef(degrees, axis.X, axis.Y, axis.Z);
            var s = cmd.BoxSize;
            ShadedCube(s * 0.5f, cmd.Rotation, cmd.Color);
            Raylib.DrawCubeWires(Vector3.Zero, s.X, s.Y, s.Z, Premultiplied(cmd.Color.Shade(0.7f)));
            Rlgl.PopMatrix();
        }
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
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
