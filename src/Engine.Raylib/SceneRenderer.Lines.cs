/*
 * Builds a flat quad for each segment of a line, turned towards the camera, and sends it to the
 * library's batch. DrawLines takes the gathered lines, Tint gives the colour along them and Corner
 * emits each vertex.
 */
using System.Numerics;
using Raylib_cs;

namespace Brumhall.Engine.Raylib;

/// <summary>Line renderers as camera-facing strips, unlit, drawn through the immediate batch.</summary>
internal sealed partial class SceneRenderer
{
    void DrawLines(Vector3 camPos)
    {
        if (lines.Count == 0) return;
        // Flushes earlier vertices first, as they would otherwise be drawn with culling off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var lr in lines)
        {
            int n = lr.positionCount;
            if (n < 2) continue;
            // Four points give three segments, or four in a loop, where the modulo below joins
            // point 3 to point 0.
            int segments = lr.loop ? n : n - 1;
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = 0; i < segments; i++)
            {
                var a = lr.GetWorldPosition(i);
                var b = lr.GetWorldPosition((i + 1) % n);
                float ta = i / (float)segments, tb = (i + 1) / (float)segments;
                var dir = b - a;
                if (dir.LengthSquared() < 1e-12f) continue;
                var toCam = camPos - (a + b) * 0.5f;
                var side = Vector3.Cross(dir, toCam);
                // A segment pointing straight at the camera has no cross product, so the up axis
                // stands in.
                side = side.LengthSquared() < 1e-12f ? Vector3.Cross(dir, Vector3.UnitY) : side;
                side = MathUtil.SafeNormalize(side);
                var sa = side * (lr.WidthAt(ta) * 0.5f);
                var sb = side * (lr.WidthAt(tb) * 0.5f);
                var ca = RaylibConvert.ToRl(Tint(lr, ta));
                var cb = RaylibConvert.ToRl(Tint(lr, tb));
                Corner(a - sa, ca); Corner(a + sa, ca); Corner(b + sb, cb);
                Corner(a - sa, ca); Corner(b + sb, cb); Corner(b - sb, cb);
            }
            Rlgl.End();
        }
        // The strips must be drawn before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static Color Tint(LineRenderer lr, float t)
    {
        var c = Color.Lerp(lr.startColor, lr.endColor, t);
        var m = lr.sharedMaterial;
        return m is null ? c : c * m.color;
    }

    static void Corner(Vector3 p, Raylib_cs.Color c)
    {
        // The colour applies to vertices that follow, so it comes first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
