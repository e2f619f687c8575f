using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// Builds the first town: light and sky, the terrain with its rim, roads and places, the town's managers, the game
/// camera with its manager, and the vehicle manager with the fleet's templates parked at the home base.
/// </summary>
public static class TownBuilder
{
    /// <summary>The vehicle a new profile starts in.</summary>
    public const string InitialVehicle = "depositTipper_IOS";
    /// <summary>How far under the lowest ground a vehicle counts as fallen (m).</summary>
    public const float FallenMargin = 10f;

    public static void Build(Scene scene)
    {
        OutdoorLight.Apply(120f, 420f);

        var material = new Material(Color.white, "TownVertexColour");
        var roads = new TownRoads();
        var heights = TownTerrain.Heights(roads);
        TownTerrain.Build(heights, material);
        TownRim.Build(heights, material);
        roads.Build(material);
        var map = new GameObject("MapManager");
        map.AddComponent<TzMapManager>();
        new TownPlaces(heights, roads, material).Build(map);

        new GameObject("LocationManager").AddComponent<TzLocationManager>();
        new GameObject("CarSpawner").AddComponent<TzCarSpawner>();
        new GameObject("MissionGenerator").AddComponent<TzMissionGenerator>();

        buildCamera();
        buildFleet(heights, new Material(Color.white, "VehicleVertexColour"));
    }

    static void buildCamera()
    {
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camGo.transform.position = new Vector3(0f, 30f, -120f);
        camGo.transform.LookAt(new Vector3(0f, 5f, -60f));
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 800f;
        cam.backgroundColor = RenderSettings.fogColor;
        camGo.AddComponent<AudioListener>();
        var game = camGo.AddComponent<TzCamera>();
        game.cutSceneAnimation = TzEasingCurve.EaseInOut();
        game.obstacleLayers = TownLayers.staticSceneryMask | 1 << TzDiggingTerrain.groundLayer();

        var managerGo = new GameObject("CameraManager");
        var manager = managerGo.AddComponent<TzCameraManager>();
        manager.activeCamera = game;
        var cutscene = managerGo.CreateChild("CutsceneTarget").AddComponent<TzCameraTarget>();
        cutscene.cameraType = TzCameraType.CutsceneCamera;
        manager.cutsceneTarget = cutscene;
    }

    static void buildFleet(float[] heights, Material material)
    {
        var templates = new List<TzVehicle>();
        int slot = 0;
        foreach (var blueprint in FleetMachines.All())
        {
            var p = TownPlaces.HomeSlot(slot++);
            float y = TownTerrain.HeightAt(heights, p.X, p.Y) + 0.15f;
            templates.Add(FleetBuilder.Build(blueprint, material, new Vector3(p.X, y, p.Y), 0f));
        }
        var managerGo = new GameObject("VehicleManager");
        var manager = managerGo.AddComponent<TzVehicleManager>();
        manager.restorableObjectId = "vehicleManager";
        manager.vehicles = templates.ToArray();
        manager.trailers = TrailerTemplates.ForTown(heights);
        TrailerTemplates.SkidmarkStore();
        manager.currentVehicle = templates.First(t => t.vehicleID == InitialVehicle);
        // Below the lowest ground nothing stands any more: whatever gets there fell through or off, and is put back.
        manager.fallenBelowHeight = heights.Min() - FallenMargin;
    }
}
