using System.Numerics;
using Raylib_cs;
using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>Draws a 3D pass's boxes with the pass's perspective camera, projected for the viewport's aspect.</summary>
internal sealed class Box3DRenderer
{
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
            Raylib.DrawCube(Vector3.Zero, s.X, s.Y, s.Z, Premultiplied(cmd.Color));
            Raylib.DrawCubeWires(Vector3.Zero, s.X, s.Y, s.Z, Premultiplied(cmd.Color.Shade(0.7f)));
            Rlgl.PopMatrix();
        }
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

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
