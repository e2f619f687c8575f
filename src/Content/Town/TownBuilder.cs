using Brumhall.Engine;
using Brumhall.Game;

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
    /// <summary>The fog (m): linear from the start to the end, where it hides everything.</summary>
    public const float FogStart = 120f, FogEnd = 420f;

    public static void Build(Scene scene)
    {
        OutdoorLight.Apply(FogStart, FogEnd);

        var material = new Material(Color.white, "TownVertexColour");
        var roads = new TownRoads();
        var heights = TownTerrain.Heights(roads);
        TownTerrain.Build(heights, material);
        TownRim.Build(heights, material);
        roads.Build(material);
        var map = TownManagers.BuildMap();
        var culling = new TownCulling(FogEnd);
        new TownPlaces(heights, roads, material, culling).Build(map);
        TownDistricts.Build(map);
        TownLocations.Build(TownManagers.BuildLocations(), heights);

        TownManagers.BuildTownServices();
        var camera = TownManagers.BuildCamera();
        TownSceneObjects.Build(heights, material);
        TownSites.Build(heights, material);
        TownCulling.BuildCamera(camera);
        TownManagers.BuildVehicles(heights, new Material(Color.white, "VehicleVertexColour"));
        new GameObject("MinimapPicture").AddComponent<TzMinimapPicture>().pictureSize = (int)TownLayout.Size;
    }
}
