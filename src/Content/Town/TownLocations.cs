using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town's zones below the location manager: one over each named place and building plot, named after the
/// place's marker, whose bays take the vehicles a mission clears out of the zone.
/// </summary>
public static class TownLocations
{
    /// <summary>How high above the place's ground a zone reaches, so a crane's boom or a tipped bed stays inside.</summary>
    public const float Height = 12f;

    public static void Build(GameObject locationManager, float[] heights)
    {
        foreach (var place in TownLayout.Places)
        {
            var c = place.centre;
            var go = locationManager.CreateChild("Location_" + place.id);
            go.transform.position = new Vector3(c.X, TownTerrain.HeightAt(heights, c.X, c.Y), c.Y);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, Height * 0.5f - 1f, 0f);
            box.size = new Vector3(place.size.X, Height, place.size.Y);
            go.AddComponent<TzLocation>().locationName = place.id;
        }
    }
}
