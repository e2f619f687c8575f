using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>The managers of the town scene: map, locations, traffic, missions, camera and vehicles.</summary>
public static class TownManagers
{
    /// <summary>The map manager with its template for missions' markers; the town's places are built below it.</summary>
    public static GameObject BuildMap()
    {
        var map = new GameObject("MapManager");
        map.AddComponent<TzMapManager>().mapMarkerPrefab = MissionMarkerTemplate();
        return map;
    }

    /// <summary>A mission's marker: jumpable, with two bays and a truck-and-trailer bay beside the point it marks.</summary>
    static TzMapMarker MissionMarkerTemplate()
    {
        var go = GameObject.CreateTemplate("MissionMarker");
        var marker = go.AddComponent<TzMapMarker>();
        marker.markerType = TzMapMarkerType.Mission;
        marker.markerName = "";
        marker.markerText = "";
        marker.isJumpable = true;
        (string name, float x, bool trailer)[] bays = [("Slot1", -4f, false), ("Slot2", 4f, false), ("TrailerSlot1", 12f, true)];
        foreach (var (name, x, trailer) in bays)
        {
            var slot = go.CreateChild(name);
            slot.transform.localPosition = new Vector3(x, 0f, 0f);
            var box = slot.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = trailer ? new Vector3(5f, 4f, 22f) : new Vector3(5f, 4f, 11f);
            box.center = new Vector3(0f, 2f, 0f);
            slot.AddComponent<TzTriggerArea>().trailerArea = trailer;
        }
        return marker;
    }

    /// <summary>The location manager, below which the town's zones are built.</summary>
    public static GameObject BuildLocations()
    {
        var go = new GameObject("LocationManager");
        go.AddComponent<TzLocationManager>();
        return go;
    }

    /// <summary>The road network with the town's road file and its overlay, the car spawner with its car models, and the mission generator.</summary>
    public static void BuildTownServices()
    {
        var roads = new GameObject("RoadNetwork").AddComponent<TzRoadNetwork>();
        roads.graphDefinition = TownRoadGraph.FileName;
        roads.gameObject.AddComponent<TzRoadGraphOverlay>().network = roads;
        var spawner = new GameObject("CarSpawner").AddComponent<TzCarSpawner>();
        spawner.network = roads;
        spawner.cars = TrafficCars.Templates(new Material(Color.white, "VehicleVertexColour"));
        var generator = new GameObject("MissionGenerator").AddComponent<TzMissionGenerator>();
        generator.playerLevelMissions = MissionTables.Levels();
        generator.submissionCategoryDifficulty = MissionTables.Categories();
    }

    /// <summary>The game camera and the camera manager with its cut-scene target.</summary>
    /// <summary>The game camera with its manager; gives the camera's object.</summary>
    public static GameObject BuildCamera()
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
        return camGo;
    }

    /// <summary>The vehicle manager with the fleet's templates parked at the home base and the trailers of the town.</summary>
    public static void BuildVehicles(float[] heights, Material material)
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
        managerGo.AddComponent<TzVehicleRenderings>();
        manager.restorableObjectId = "vehicleManager";
        manager.vehicles = templates.ToArray();
        manager.trailers = TrailerTemplates.ForTown(heights);
        TrailerTemplates.SkidmarkStore();
        manager.currentVehicle = templates.First(t => t.vehicleID == TownBuilder.InitialVehicle);
        // Below the lowest ground nothing stands any more: whatever gets there fell through or off, and is put back.
        manager.fallenBelowHeight = heights.Min() - TownBuilder.FallenMargin;
    }
}
