using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Squares a digging ground, or one tile of it, to the world: a tile's collider is a height grid that follows only its
/// position, so a ground on a turned plot drops its turn and takes the world-square footprint of the area it covered.
/// </summary>
public static class GroundSquare
{
    /// <summary>
    /// The world corner with the least x and z of the area from the local origin to (<paramref name="sizeX"/>, 0,
    /// <paramref name="sizeZ"/>) under <paramref name="toWorld"/>, at the height of the local origin.
    /// </summary>
    public static Vector3 footprintCorner(Matrix4x4 toWorld, float sizeX, float sizeZ)
    {
        var origin = Vector3.Transform(Vector3.Zero, toWorld);
        var min = origin;
        foreach (var corner in new[] { new Vector3(sizeX, 0f, 0f), new Vector3(0f, 0f, sizeZ), new Vector3(sizeX, 0f, sizeZ) })
        {
            var w = Vector3.Transform(corner, toWorld);
            min = new Vector3(MathF.Min(min.X, w.X), origin.Y, MathF.Min(min.Z, w.Z));
        }
        return min;
    }

    /// <summary>Drops the turn of <paramref name="t"/> and sets it on its footprint; returns that corner.</summary>
    public static Vector3 square(Transform t, float sizeX, float sizeZ)
    {
        var corner = footprintCorner(t.localToWorldMatrix, sizeX, sizeZ);
        t.rotation = Quaternion.Identity;
        t.position = corner;
        return corner;
    }
}
