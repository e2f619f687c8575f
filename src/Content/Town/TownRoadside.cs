using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The speed traps across the main roads, each with its camera post beside the road, and the wind turbines on
/// the town's outskirts.
/// </summary>
public static class TownRoadside
{
    /// <summary>Each trap: the road point it spans and the road's direction there (x-z).</summary>
    public static readonly (Vector2 at, Vector2 along)[] SpeedTraps =
    [
        (new(-90f, 0f), Vector2.UnitX),
        (new(90f, 0f), Vector2.UnitX),
        (new(0f, 70f), Vector2.UnitY),
    ];

    /// <summary>Each turbine's foot and its rotor speed in radians per second.</summary>
    public static readonly (Vector2 at, float speed)[] Turbines =
    [
        (new(-265f, 275f), 1.1f),
        (new(-90f, 290f), 0.95f),
        (new(275f, 270f), 1.2f),
    ];

    public const float TowerHeight = 34f, BladeLength = 13f;
    /// <summary>How deep a trap's volume is along its road (m); a vehicle at 60 km/h crosses it in several physics steps.</summary>
    public const float TrapDepth = 2f;

    static readonly Color grey = new(0.55f, 0.57f, 0.60f), dark = new(0.18f, 0.19f, 0.21f), white = new(0.93f, 0.94f, 0.95f);

    public static void Build(float[] heights, Material material)
    {
        var root = new GameObject("Roadside");
        for (int i = 0; i < SpeedTraps.Length; i++)
        {
            var (at, along) = SpeedTraps[i];
            SpeedTrap(root.transform, "SpeedTrap" + (i + 1), new Vector3(at.X, TownTerrain.HeightAt(heights, at.X, at.Y), at.Y), along, material);
        }
        for (int i = 0; i < Turbines.Length; i++)
        {
            var (at, speed) = Turbines[i];
            Turbine(root.transform, "WindTurbine" + (i + 1), new Vector3(at.X, TownTerrain.HeightAt(heights, at.X, at.Y), at.Y), speed, material);
        }
    }

    public static TzSpeedTrap SpeedTrap(Transform parent, string name, Vector3 at, Vector2 along, Material material)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        float yaw = MathF.Atan2(along.X, along.Y) * MathUtil.Rad2Deg;
        go.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 2f, 0f);
        volume.size = new Vector3(TownLayout.RoadWidth + 2f, 4f, TrapDepth);

        // The camera post on the road's right-hand side, its lens towards the oncoming traffic.
        var post = new GameObject("CameraPost", go.transform);
        post.transform.localPosition = new Vector3(TownLayout.RoadWidth * 0.5f + 1.5f, 0f, 0f);
        var mesh = new MeshBuilder();
        mesh.AddCylinder(Vector3.Zero, 0.09f, 2.6f, 8, grey);
        mesh.AddBox(new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.8f, 0.6f), grey);
        mesh.AddBox(new Vector3(0f, 3.1f, -0.32f), new Vector3(0.3f, 0.3f, 0.05f), dark);
        mesh.AddBox(new Vector3(0f, 2.75f, -0.32f), new Vector3(0.36f, 0.12f, 0.05f), white);
        // The limit sign above: a red ring round a white face.
        mesh.AddCylinder(new Vector3(0f, 3.9f, 0f), 0.42f, 0.04f, 16, new Color(0.85f, 0.12f, 0.10f), Quat.Euler(90f, 0f, 0f));
        mesh.AddCylinder(new Vector3(0f, 3.9f, -0.03f), 0.32f, 0.04f, 16, white, Quat.Euler(90f, 0f, 0f));
        mesh.AddCylinder(new Vector3(0f, 3.4f, 0f), 0.04f, 0.5f, 6, grey);
        MeshBuilder.CreateObject("PostMesh", mesh.ToMesh("SpeedCamera"), material, post.transform);
        post.layer = TownLayers.staticScenery;
        var solid = post.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 1.8f, 0f);
        solid.size = new Vector3(0.5f, 3.6f, 0.6f);

        var trap = go.AddComponent<TzSpeedTrap>();
        trap.flashSound = TownObjectSounds.Source(post, TownObjectSounds.RadarShutter(), 0.9f, 80f);
        go.SetActive(true);
        return trap;
    }

    public static TzWindGenerator Turbine(Transform parent, string name, Vector3 foot, float speed, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.position = foot;
        var tower = new MeshBuilder();
        tower.AddCylinder(Vector3.Zero, 1.3f, TowerHeight * 0.5f, 10, white);
        tower.AddCylinder(new Vector3(0f, TowerHeight * 0.5f, 0f), 0.95f, TowerHeight * 0.5f, 10, white);
        tower.AddBox(new Vector3(0f, TowerHeight + 0.9f, 0.8f), new Vector3(2f, 1.9f, 5f), white);
        var towerObject = MeshBuilder.CreateObject("Tower", tower.ToMesh("TurbineTower"), material, go.transform);
        go.layer = TownLayers.staticScenery;
        var solid = go.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 5f, 0f);
        solid.size = new Vector3(2.6f, 10f, 2.6f);
        var lods = go.AddComponent<LODGroup>();
        lods.SetLODs([new LOD(0.01f, [towerObject.GetComponent<MeshRenderer>()!])]);
        go.AddComponent<TzUpright>().lodGroup = lods;

        // The rotor faces the prevailing wind from the south-west; it turns about its own forward axis.
        var rotor = new GameObject("Rotor", go.transform);
        rotor.transform.localPosition = new Vector3(0f, TowerHeight + 0.9f, -2f);
        var blades = new MeshBuilder();
        blades.AddCylinder(new Vector3(0f, 0f, 0.4f), 0.7f, 1.4f, 10, white, Quat.Euler(-90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            var turn = Quat.Euler(0f, 0f, i * 120f);
            blades.AddBox(Vector3.Transform(new Vector3(0f, BladeLength * 0.5f + 0.5f, 0f), turn), new Vector3(0.9f, BladeLength, 0.15f), white, turn);
        }
        MeshBuilder.CreateObject("Blades", blades.ToMesh("TurbineBlades"), material, rotor.transform);
        var wind = rotor.AddComponent<TzWindGenerator>();
        wind.speed = speed;
        go.transform.rotation = Quat.Euler(0f, 225f, 0f);
        return wind;
    }
}
