using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class TrailerTemplates
{
    /// <summary>
    /// Where a new profile's trailers stand: on the home base's two trailer bays, facing along the bay (east),
    /// the kingpin 7 m into the bay so the deck lies inside it.
    /// </summary>
    public static readonly (string id, Vector2 kingpin, float yaw)[] townPlaces =
    [
        (LOW_LOADER_ID, new Vector2(-37f, -44f), 90f),
        (HALFPIPE_ID, new Vector2(51f, -44f), 90f),
    ];

    /// <summary>Both templates with their start poses on the town's ground.</summary>
    public static TzTrailer[] ForTown(float[] heights)
    {
        var all = All();
        foreach (var t in all)
        {
            var place = townPlaces.FirstOrDefault(p => p.id == t.vehicleID);
            if (place.id == null) continue;
            float y = TownTerrain.HeightAt(heights, place.kingpin.X, place.kingpin.Y) + 0.05f;
            t.startPosition = new Vector3(place.kingpin.X, y, place.kingpin.Y);
            t.startRotation = new Vector3(0f, place.yaw, 0f);
        }
        return all;
    }

    /// <summary>The scene's store of tyre marks: one mesh, black with alpha per vertex.</summary>
    public static TzSkidmarks SkidmarkStore()
    {
        var go = new GameObject("Skidmarks");
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh("Skidmarks");
        go.AddComponent<MeshRenderer>().sharedMaterial = TzSkidmarks.createMaterial();
        return go.AddComponent<TzSkidmarks>();
    }
}
