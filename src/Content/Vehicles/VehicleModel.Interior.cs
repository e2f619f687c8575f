using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The inside of a cab as the driver sees it: lining faces that look inwards (so they are drawn only from inside,
/// over the shell's own faces, which look out) with openings where the shell has its windows, and the driver's
/// eye behind the wheel, below the roof and level with the windscreen.
/// </summary>
public sealed partial class VehicleModel
{
    public static readonly Color Trim = new(0.36f, 0.37f, 0.40f);

    // Window openings as fractions of the cab's size; the shell's glass covers the same rectangles from outside.
    const float FrontHalfWidth = 0.43f, FrontBottom = 0.47f, FrontTop = 0.89f;
    const float SideHalfLength = 0.35f, SideBottom = 0.49f, SideTop = 0.87f, SideShift = 0.05f;
    /// <summary>The lining sits this far inside the shell.</summary>
    const float Inset = 0.02f;

    /// <summary>The cab the driver sits in, and his eye in its axes; null while the machine has no cab.</summary>
    public Transform? driverCab { get; private set; }
    public Vector3 driverEye { get; private set; }

    void seatDriver(Transform cab, Vector3 size)
    {
        driverCab = cab;
        driverEye = new Vector3(-size.X * 0.22f, size.Y * 0.78f, -size.Z * 0.1f);
    }

    static void cabInterior(MeshBuilder b, Vector3 size)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, y = size.Y;
        b.AddFace(new Vector3(0f, y - Inset, 0f), -Vector3.UnitY, Vector3.UnitZ, hx, hz, Trim);
        b.AddFace(new Vector3(0f, Inset, 0f), Vector3.UnitY, Vector3.UnitZ, hx, hz, Dark);
        wall(b, new Vector3(0f, 0f, -hz + Inset), Vector3.UnitZ, Vector3.UnitX, -hx, hx, 0f, y);

        // Windscreen: the dashboard wall below, the header above, the two pillars beside it.
        var front = new Vector3(0f, 0f, hz - Inset);
        float wx = size.X * FrontHalfWidth, wy0 = y * FrontBottom, wy1 = y * FrontTop;
        wall(b, front, -Vector3.UnitZ, Vector3.UnitX, -hx, hx, 0f, wy0);
        wall(b, front, -Vector3.UnitZ, Vector3.UnitX, -hx, hx, wy1, y);
        wall(b, front, -Vector3.UnitZ, Vector3.UnitX, -hx, -wx, wy0, wy1);
        wall(b, front, -Vector3.UnitZ, Vector3.UnitX, wx, hx, wy0, wy1);

        float sz0 = SideShift - size.Z * SideHalfLength, sz1 = SideShift + size.Z * SideHalfLength;
        float sy0 = y * SideBottom, sy1 = y * SideTop;
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (hx - Inset), 0f, 0f);
            var inwards = new Vector3(-side, 0f, 0f);
            wall(b, at, inwards, Vector3.UnitZ, -hz, hz, 0f, sy0);
            wall(b, at, inwards, Vector3.UnitZ, -hz, hz, sy1, y);
            wall(b, at, inwards, Vector3.UnitZ, sz1, hz, sy0, sy1);
            wall(b, at, inwards, Vector3.UnitZ, -hz, sz0, sy0, sy1);
        }
    }

    /// <summary>One lining panel: the rectangle [a0, a1] along <paramref name="across"/> by [y0, y1] in height, on the plane through <paramref name="plane"/>.</summary>
    static void wall(MeshBuilder b, Vector3 plane, Vector3 inwards, Vector3 across, float a0, float a1, float y0, float y1)
    {
        var centre = plane + across * ((a0 + a1) * 0.5f) + Vector3.UnitY * ((y0 + y1) * 0.5f);
        b.AddFace(centre, inwards, Vector3.UnitY, (a1 - a0) * 0.5f, (y1 - y0) * 0.5f, Trim);
    }
}
