using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The digging grounds that the truck, loader and roller events bring with them: a tipping bay of loose earth and a
/// marked area of loose ground for the roller. Neither is saved: each start of its task lays it out afresh.
/// </summary>
public static class EventGrounds
{
    /// <summary>How far a ground lies above the plot's or the yard's own surface, so the two never flicker.</summary>
    public const float Lift = 0.06f;

    /// <summary>
    /// A tipping bay of <paramref name="tilesX"/> × <paramref name="tilesZ"/> tiles whose corner is at <paramref name="corner"/>
    /// in the template's frame: bare earth, a firm rim a metre wide, a low kerb of concrete blocks along both long sides.
    /// </summary>
    public static Action<GameObject> Bay(StageKit kit, string id, Vector3 corner, int tilesX, int tilesZ)
    {
        float w = tilesX * TzDiggingPlane.Size, d = tilesZ * TzDiggingPlane.Size;
        bool rim(float x, float z) => x < corner.X + 1f || x > corner.X + w - 1f || z < corner.Z + 1f || z > corner.Z + d - 1f;
        for (float z = corner.Z + 2f; z < corner.Z + d - 1f; z += 4f)
        {
            kit.block(kit.props, corner.X - 0.6f, z, new Vector3(0.8f, 0.8f, 1.6f), StageKit.Concrete, "Kerb");
            kit.block(kit.props, corner.X + w + 0.6f, z, new Vector3(0.8f, 0.8f, 1.6f), StageKit.Concrete, "Kerb");
        }
        return parent => DiggingGroundBuilder.Build(id, corner + new Vector3(0, Lift, 0), tilesX, tilesZ, null, g =>
        {
            g.saveTerrain = false;
            g.filterDistanceBetweenVertices = 1.5f;
        }, parent.transform, rim, (x, z) => rim(x, z) ? DiggingColors.grass : DiggingColors.earth);
    }

    /// <summary>
    /// Loose ground for the roller whose corner is at <paramref name="corner"/>; the vertices inside
    /// <paramref name="area"/> (x, z, width, depth in the template's frame) are the marked area that counts.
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
        return parent => DiggingGroundBuilder.Build(id, corner + new Vector3(0, Lift, 0), tilesX, tilesZ, (x, z) => marked(x, z) ? 1 : 0, g =>
        {
            g.saveTerrain = false;
            g.plattmakerTerrain = true;
            g.maxPlattmakerStrength = 0.8f;
        }, parent.transform, startColor: (x, z) => marked(x, z) ? DiggingColors.earth : DiggingColors.grass);
    }

    /// <summary>The kit's template with the grounds laid out under its root.</summary>
    public static GameObject Build(StageKit kit, string name, Material material, params Action<GameObject>[] grounds)
    {
        var root = kit.build(name, material, false);
        foreach (var g in grounds) g(root);
        return root;
    }
}
