using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The digging grounds that the truck and roller events bring with them: a tipping bay of loose earth and a marked
/// area of loose ground for the roller. Neither is saved: each start of its task lays it out afresh.
/// </summary>
public static class EventGrounds
{
    /// <summary>How far a ground lies above the plot's or the yard's own surface, so the two never flicker.</summary>
    public const float Lift = 0.06f;

    /// <summary>
    /// A tipping bay of <paramref name="tilesX"/> × <paramref name="tilesZ"/> tiles whose corner is at <paramref name="corner"/>
    /// in the template's frame: bare earth, a firm rim a metre wide, a low kerb of concrete blocks along both long sides.
    /// </summary>
    public static Action<GameObject> Bay(StageKit kit, string id, Vector3 corner, int tilesX, int tilesZ, bool onPlot)
    {
        float w = tilesX * TzDiggingPlane.Size, d = tilesZ * TzDiggingPlane.Size;
        bool rim(float x, float z) => x < corner.X + 1f || x > corner.X + w - 1f || z < corner.Z + 1f || z > corner.Z + d - 1f;
        for (float z = corner.Z + 2f; z < corner.Z + d - 1f; z += 4f)
        {
            kit.block(kit.props, corner.X - 0.6f, z, new Vector3(0.8f, 0.8f, 1.6f), StageKit.Concrete, "Kerb");
            kit.block(kit.props, corner.X + w + 0.6f, z, new Vector3(0.8f, 0.8f, 1.6f), StageKit.Concrete, "Kerb");
        }
        return parent => lay(parent, id, corner, tilesX, tilesZ, onPlot, null, g =>
        {
            g.saveTerrain = false;
            g.filterDistanceBetweenVertices = 1.5f;
        }, rim, (x, z) => rim(x, z) ? DiggingColors.grass : DiggingColors.earth);
    }

    /// <summary>
    /// Loose ground for the roller on a plot whose corner is at <paramref name="corner"/>; the vertices inside
    /// <paramref name="area"/> (x, z, width, depth in the plot's frame) are the marked area that counts.
    /// </summary>
    public static Action<GameObject> Roller(StageKit kit, string id, Vector3 corner, int tilesX, int tilesZ, Vector4 area)
    {
        bool marked(float x, float z) => x >= area.X && x <= area.X + area.Z && z >= area.Y && z <= area.Y + area.W;
        // Striped posts at the corners of the marked area.
        foreach (var (x, z) in new[] { (area.X, area.Y), (area.X + area.Z, area.Y), (area.X, area.Y + area.W), (area.X + area.Z, area.Y + area.W) })
        {
            kit.props.AddBox(new Vector3(x, 0.5f, z), new Vector3(0.12f, 1f, 0.12f), StageKit.Orange);
            kit.props.AddBox(new Vector3(x, 0.75f, z), new Vector3(0.13f, 0.12f, 0.13f), StageKit.White);
        }
        return parent => lay(parent, id, corner, tilesX, tilesZ, true, (x, z) => marked(x, z) ? 1 : 0, g =>
        {
            g.saveTerrain = false;
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, null, (x, z) => marked(x, z) ? DiggingColors.earth : DiggingColors.grass);
    }

    /// <summary>
    /// Lays a ground out over the rectangle from <paramref name="corner"/>. A ground's collider keeps to the world's
    /// axes whatever its object's turn, and every plot stands turned half round: on a plot the ground is laid
    /// from the rectangle's far corner under a half-turned holder, so that in the town it lies square to the world.
    /// The functions take the template's frame either way.
    /// </summary>
    static void lay(GameObject parent, string id, Vector3 corner, int tilesX, int tilesZ, bool onPlot, Func<float, float, float>? goal,
        Action<TzDiggingTerrainParent> setup, Func<float, float, bool>? blocked, Func<float, float, Color?> colour)
    {
        var holder = parent.transform;
        var origin = corner;
        if (onPlot)
        {
            var turned = new GameObject(id + "Square", parent.transform);
            turned.transform.localRotation = Quat.Euler(0f, 180f, 0f);
            holder = turned.transform;
            origin = corner + new Vector3(tilesX * TzDiggingPlane.Size, 0f, tilesZ * TzDiggingPlane.Size);
        }
        // The builder reads positions as if the ground were not turned; under the holder they mirror through the origin.
        var o = origin;
        (float, float) frame(float x, float z) => onPlot ? (2 * o.X - x, 2 * o.Z - z) : (x, z);
        DiggingGroundBuilder.Build(id, origin + new Vector3(0, Lift, 0), tilesX, tilesZ,
            goal == null ? null : (x, z) => { var (a, b) = frame(x, z); return goal(a, b); }, setup, holder,
            blocked == null ? null : (x, z) => { var (a, b) = frame(x, z); return blocked(a, b); },
            (x, z) => { var (a, b) = frame(x, z); return colour(a, b); });
    }

    /// <summary>The kit's template with the grounds laid out under its root.</summary>
    public static GameObject Build(StageKit kit, string name, Material material, params Action<GameObject>[] grounds)
    {
        var root = kit.build(name, material, false);
        foreach (var g in grounds) g(root);
        return root;
    }
}
