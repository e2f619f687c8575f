using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town's static scenery (buildings, yards, fences, trees, crates) as one object per item, gathered in groups
/// by culling cell and kind. Each group carries a combiner that bakes it into one mesh when the town starts, and
/// sits below the culling area of its cell, so the area can switch the combined group as a whole.
/// </summary>
public sealed class TownStatics
{
    readonly TownCulling culling;
    readonly List<(string group, string name, MeshBuilder mesh)> items = new();

    public TownStatics(TownCulling culling) => this.culling = culling;

    /// <summary>A new item of the group of its kind in the cell that holds <paramref name="at"/> (world x, z).</summary>
    public MeshBuilder Item(string kind, string name, Vector2 at)
    {
        var b = new MeshBuilder();
        items.Add((culling.CellName(at) + "/" + kind, name, b));
        return b;
    }

    public void Build(Material material)
    {
        var groups = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var (group, name, mesh) in items)
        {
            if (!groups.TryGetValue(group, out var go))
            {
                int slash = group.IndexOf('/');
                go = new GameObject(group[(slash + 1)..]) { layer = TownLayers.staticScenery };
                // Item meshes are in world coordinates: the group keeps an identity world pose below the scaled area.
                go.transform.SetParent(culling.Area(group[..slash]).transform, true);
                var combiner = go.AddComponent<CombineChildrenIOSBuild>();
                combiner.combineOnStart = true;
                combiner.castShadows = true;
                combiner.receiveShadows = true;
                groups[group] = go;
            }
            var item = MeshBuilder.CreateObject(name, mesh.ToMesh(name), material);
            item.layer = TownLayers.staticScenery;
            item.transform.SetParent(go.transform, true);
        }
    }
}
