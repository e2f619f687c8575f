using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// Lays out digging grounds: tiles 10 m apart on a grid, each with a stable save id and goal arrays. There is
/// no editor, so goals come from a function of the vertex's world position.
/// </summary>
public static class DiggingGroundBuilder
{
    /// <summary>
    /// A ground of <paramref name="tilesX"/> × <paramref name="tilesZ"/> tiles whose corner is at <paramref name="corner"/>.
    /// <paramref name="goal"/> gives the goal height (local) at a world x, z; a flat goal (nothing to do) when null.
    /// </summary>
    public static TzDiggingTerrainParent Build(string id, Vector3 corner, int tilesX, int tilesZ,
        Func<float, float, float>? goal = null, Action<TzDiggingTerrainParent>? setup = null, Transform? parent = null,
        Func<float, float, bool>? blocked = null, Func<float, float, Color?>? startColor = null)
    {
        var go = parent == null ? new GameObject(id) : new GameObject(id, parent);
        go.SetActive(false);
        go.transform.position = corner;
        for (int z = 0; z < tilesZ; z++)
            for (int x = 0; x < tilesX; x++)
            {
                var child = new GameObject($"{id}_{x}_{z}", go.transform);
                child.transform.localPosition = new Vector3(x * TzDiggingPlane.Size, 0, z * TzDiggingPlane.Size);
                var tile = child.AddComponent<TzDiggingTerrain>();
                tile.restorableObjectId = $"diggingTerrain-{id}-{x}-{z}";
                var local = TzDiggingPlane.CreateVertices();
                var origin = corner + child.transform.localPosition;
                tile.targetPosition = new float[local.Length];
                tile.currentPosition = new float[local.Length];
                if (goal != null)
                    for (int i = 0; i < local.Length; i++) tile.targetPosition[i] = goal(origin.X + local[i].X, origin.Z + local[i].Z);
                if (blocked != null)
                {
                    tile.blockedVertices = new bool[local.Length];
                    for (int i = 0; i < local.Length; i++) tile.blockedVertices[i] = blocked(origin.X + local[i].X, origin.Z + local[i].Z);
                }
                if (startColor != null)
                {
                    tile.startColors = new Color[local.Length];
                    for (int i = 0; i < local.Length; i++) tile.startColors[i] = startColor(origin.X + local[i].X, origin.Z + local[i].Z) ?? new Color(0, 0, 0, 0);
                }
            }
        var ground = go.AddComponent<TzDiggingTerrainParent>();
        setup?.Invoke(ground);
        go.SetActive(true);
        return ground;
    }
}
