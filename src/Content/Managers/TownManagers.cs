using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>The managers of the town scene: map, locations, traffic, missions, camera and vehicles.</summary>
public static class TownManagers
{
    /// <summary>The map manager; the town's places are built below it.</summary>
    public static GameObject BuildMap()
    {
        var map = new GameObject("MapManager");
        map.AddComponent<TzMapManager>();
        return map;
    }

    /// <summary>The location manager, the car spawner and the mission generator.</summary>
    public static void BuildTownServices()
    {
        new GameObject("LocationManager").AddComponent<TzLocationManager>();
        new GameObject("CarSpawner").AddComponent<TzCarSpawner>();
        new GameObject("MissionGenerator").AddComponent<TzMissionGenerator>();
    }

    /// <summary>The game camera and the camera manager with its cut-scene target.</summary>
    public static void BuildCamera()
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
        manager.restorableObjectId = "vehicleManager";
        manager.vehicles = templates.ToArray();
        manager.trailers = TrailerTemplates.ForTown(heights);
        TrailerTemplates.SkidmarkStore();
        manager.currentVehicle = templates.First(t => t.vehicleID == TownBuilder.InitialVehicle);
        // Below the lowest ground nothing stands any more: whatever gets there fell through or off, and is put back.
        manager.fallenBelowHeight = heights.Min() - TownBuilder.FallenMargin;
    }
}
