using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>Builds grounds of plane tiles laid out on a grid, 10 m apart unless told otherwise.</summary>
public static class GroundFixture
{
    /// <summary>
    /// A ground of <paramref name="tilesX"/> × <paramref name="tilesZ"/> tiles; <paramref name="target"/> gives each
    /// tile's goal heights from (tile, vertex index), flat goals (nothing to do) when null, and no goal arrays with
    /// <paramref name="noGoals"/>. Tile ids are "{name}-tile-{x}-{z}".
    /// </summary>
    public static TzDiggingTerrainParent Make(int tilesX, int tilesZ, Action<TzDiggingTerrainParent>? setup = null,
        Func<int, int, float>? target = null, float spacing = 10f, string name = "ground", bool noGoals = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        int t = 0;
        for (int z = 0; z < tilesZ; z++)
            for (int x = 0; x < tilesX; x++, t++)
            {
                var child = new GameObject($"tile-{x}-{z}", go.transform);
                child.transform.localPosition = new Vector3(x * spacing, 0, z * spacing);
                var tile = child.AddComponent<TzDiggingTerrain>();
                tile.restorableObjectId = $"{name}-tile-{x}-{z}";
                if (!noGoals)
                {
                    target ??= (_, _) => 0f;
                    int tileIndex = t;
                    tile.targetPosition = Enumerable.Range(0, TzDiggingPlane.VertexCount).Select(i => target(tileIndex, i)).ToArray();
                    tile.currentPosition = new float[TzDiggingPlane.VertexCount];
                }
            }
        var ground = go.AddComponent<TzDiggingTerrainParent>();
        setup?.Invoke(ground);
        go.SetActive(true);
        return ground;
    }

    /// <summary>The record at a world point (x, z), the first one in list order.</summary>
    public static int IndexAt(TzDiggingTerrainParent g, float x, float z)
    {
        for (int i = 0; i < g.vertices.Count; i++)
        {
            var p = g.vertices[i].worldPosition;
            if (MathF.Abs(p.X - x) < 0.01f && MathF.Abs(p.Z - z) < 0.01f) return i;
        }
        throw new InvalidOperationException($"no vertex at {x}, {z}");
    }

    /// <summary>Index of vertex (col, row) of a tile's plane.</summary>
    public static int Local(int col, int row) => row * TzDiggingPlane.Side + col;
}
