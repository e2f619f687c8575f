using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Brumhall.Engine.Raylib;

/// <summary>Conversions at the boundary to the drawing library.</summary>
internal static class RaylibConvert
{
    public static RColor ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>System.Numerics matrices are row-vector; the library's are column-vector: transpose at the boundary.</summary>
    public static Matrix4x4 ToRl(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
