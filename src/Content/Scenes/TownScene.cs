using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town terrain, tablet (index 2) and phone (index 3) variants. For now a flat placeholder ground with the
/// town's managers and the home base marker.
/// </summary>
public abstract class TownScene : ISceneDefinition
{
    public abstract string sceneName { get; }
    public abstract int buildIndex { get; }

    public void Build(Scene scene)
    {
        var terrain = new GameObject("Terrain");
        terrain.transform.localScale = new Vector3(1000f, 1f, 1000f);

        var map = new GameObject("MapManager");
        map.AddComponent<TzMapManager>();
        var home = map.CreateChild("homebase");
        var marker = home.AddComponent<TzMapMarker>();
        marker.markerId = "homebase";
        marker.markerType = TzMapMarkerType.Homebase;
        marker.freeOfCharge = true;

        new GameObject("LocationManager").AddComponent<TzLocationManager>();
        new GameObject("CarSpawner").AddComponent<TzCarSpawner>();
        new GameObject("MissionGenerator").AddComponent<TzMissionGenerator>();
    }
}
