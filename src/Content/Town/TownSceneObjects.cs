using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The town's working fixtures: gates, speed traps, wind turbines and the sky that follows the game camera.</summary>
public static class TownSceneObjects
{
    public static void Build(float[] heights, Material material)
    {
        TownGates.Build(heights, material);
        TownRoadside.Build(heights, material);
        var camera = GameObject.FindWithTag(Camera.MainCameraTag);
        if (camera == null) Log.Error("TownSceneObjects: no game camera in the town; the sky is left out");
        else TownSky.Build(camera!.transform);
    }
}
