using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The sandbox: a free digging ground of 5 × 5 tiles where the player digs, fills and tips as he likes. It is
/// saved with the profile and never flattened by a mission start.
/// </summary>
public static class SandboxGround
{
    public const string Id = "sandbox";
    public const int Tiles = 5;
    public const float Size = Tiles * TzDiggingPlane.Size;
    /// <summary>How far the town's own ground is let down under the digging ground, so a pit is seen and driven into.</summary>
    public const float TownGroundDrop = 3.6f;

    /// <summary>
    /// A firm grass rim, where the town's ground rises back to the surface under the tiles (within two of its 4 m
    /// cells): nothing digs or fills there, so the town's ground never shows through a pit wall.
    /// </summary>
    public const float Rim = 8f;
    /// <summary>The tiles lie this much above the place's flat ground, so the two surfaces never flicker into each other.</summary>
    public const float Lift = 0.06f;

    /// <summary>
    /// The ground centred on <paramref name="centre"/> (x, z) at height <paramref name="height"/>. The town's ground
    /// (the object named "Terrain"), when there is one, is let down under it.
    /// </summary>
    public static TzDiggingTerrainParent Build(Vector2 centre, float height, Transform? parent = null)
    {
        var corner = new Vector3(centre.X - Size * 0.5f, height + Lift, centre.Y - Size * 0.5f);
        bool onRim(float x, float z) => !covers(centre, x, z, Rim);
        var town = GameObject.Find("Terrain");
        var townGround = town == null ? null : town.GetComponent<HeightfieldCollider>();
        if (townGround != null) carve(townGround, town!.GetComponent<MeshFilter>() is { } f ? f.sharedMesh : null, centre);
        return DiggingGroundBuilder.Build(Id, corner, Tiles, Tiles, null, g =>
        {
            g.saveTerrain = true;
            g.resetOnMissionStart = false;
            g.maxDepth = -3;
            // Smoothing neighbours over the diagonal: tipped earth runs down into a hill instead of a spike.
            g.filterDistanceBetweenVertices = 1.5f;
        }, parent, onRim, (x, z) => onRim(x, z) ? DiggingColors.grass : null);
    }

    /// <summary>Whether a town ground sample at (x, z) lies under the digging ground (with a margin for the ground's cells).</summary>
    public static bool covers(Vector2 centre, float x, float z, float margin) =>
        MathF.Abs(x - centre.X) < Size * 0.5f - margin && MathF.Abs(z - centre.Y) < Size * 0.5f - margin;

    /// <summary>Lets a town ground collider and its mesh down under the digging ground, so the tiles alone carry what stands on them.</summary>
    public static void carve(HeightfieldCollider town, Mesh? townMesh, Vector2 centre)
    {
        var origin = town.transform.position;
        int nx = town.samplesX, nz = town.samplesZ;
        var verts = townMesh == null ? null : townMesh.vertices;
        for (int iz = 0; iz < nz; iz++)
            for (int ix = 0; ix < nx; ix++)
            {
                float x = origin.X + ix * town.spacing, z = origin.Z + iz * town.spacing;
                // Only samples whose every cell lies under the tiles go down, so no slope shows outside the ground.
                if (!covers(centre, x, z, town.spacing)) continue;
                float h = town.GetHeight(ix, iz) - TownGroundDrop;
                town.SetHeight(ix, iz, h);
                int i = iz * nx + ix;
                if (verts != null && i < verts.Length) verts[i].Y = h;
            }
        if (townMesh != null && verts != null)
        {
            townMesh.vertices = verts;
            townMesh.RecalculateNormals();
            townMesh.RecalculateBounds();
        }
        var tiles = town.GetComponent<TownGroundTiles>();
        if (tiles != null) tiles!.refresh();
    }
}
