using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town's construction sites below one parent: each plot's site with its collider, mission marker point,
/// result camera pose and the stretch of road closed while it is under construction; the stage templates are
/// registered on the way.
/// </summary>
public static class TownSites
{
    public const string RootName = "ConstructionSites";
    /// <summary>Length of the closed stretch of road beside a plot, and its width across the lane nearest the plot (m).</summary>
    public const float ClosedLength = 26f, ClosedWidth = 4.5f;
    public const string TriggerLayer = TzConstructionSite.TRIGGER_LAYER;
    const int TriggerLayerDefault = 13;

    public static GameObject Build(float[] heights, Material material)
    {
        ensureTriggerLayer();
        CargoTemplates.RegisterAll(material);
        MissionStages.RegisterAll(material);
        MissionFinalStages.RegisterAll(material);
        var root = new GameObject(RootName);
        foreach (var place in TownLayout.Places)
        {
            var plot = SitePlots.Find(place.id);
            if (plot == null) continue;
            SiteStages.Register(plot, material);
            buildSite(root, place, plot, heights);
        }
        return root;
    }

    static void ensureTriggerLayer()
    {
        if (Layers.NameToLayer(TriggerLayer) >= 0) return;
        if (Layers.LayerToName(TriggerLayerDefault).Length == 0) Layers.SetName(TriggerLayerDefault, TriggerLayer);
        else Log.Warning($"TownSites: layer {TriggerLayerDefault} is taken; sites under construction stay on their own layer");
    }

    static TzConstructionSite buildSite(GameObject root, TownLayout.Place place, SitePlots.Plot plot, float[] heights)
    {
        float y = TownTerrain.HeightAt(heights, place.centre.X, place.centre.Y);
        var go = new GameObject(plot.id, root.transform);
        go.transform.SetPositionAndRotation(new Vector3(place.centre.X, y, place.centre.Y), Quat.Euler(0f, place.yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 2f, 0f);
        box.size = new Vector3(StageKit.PlotWidth, 4f, StageKit.PlotDepth);
        var site = go.AddComponent<TzConstructionSite>();
        site.siteId = plot.id;
        site.type = plot.type;
        // The stages bring their own solid walls; the plot itself never stops a vehicle.
        site.activateSiteCollider = false;
        var marker = go.CreateChild("MissionMarker");
        marker.transform.localPosition = new Vector3(StageKit.BuildCentre.X, 0f, StageKit.BuildCentre.Y);
        site.mapMarkerObject = marker;
        var eye = go.transform.TransformPoint(new Vector3(28f, 22f, 34f));
        var look = go.transform.TransformPoint(new Vector3(StageKit.BuildCentre.X, 4f, StageKit.BuildCentre.Y));
        site.cameraPosition = eye;
        site.cameraRotation = Quat.ToEuler(Quat.LookRotation(look - eye, Vector3.UnitY));
        site.startTime = 0f;
        var closed = closedStretch(root, plot.id, place, heights);
        if (closed != null) site.lockedTrafficAreas.Add(closed);
        return site;
    }

    /// <summary>
    /// The lane nearest the plot along the closest road, a box over the lane's nodes; traffic neither starts in
    /// it nor turns into it while the plot is under construction.
    /// </summary>
    static BoxCollider? closedStretch(GameObject root, string siteId, TownLayout.Place place, float[] heights)
    {
        Vector2 best = default, dir = default;
        float bestDistance = float.MaxValue;
        foreach (var road in TownLayout.Roads)
            for (int i = 0; i + 1 < road.Length; i++)
            {
                var a = road[i];
                var b = road[i + 1];
                var ab = b - a;
                float t = Math.Clamp(Vector2.Dot(place.centre - a, ab) / ab.LengthSquared(), 0.1f, 0.9f);
                var p = a + ab * t;
                float d = Vector2.Distance(p, place.centre);
                if (d >= bestDistance) continue;
                (bestDistance, best, dir) = (d, p, Vector2.Normalize(ab));
            }
        if (bestDistance == float.MaxValue) return null;
        var toPlot = Vector2.Normalize(place.centre - best);
        var centre = best + toPlot * TownRoadGraph.LaneOffset;
        float y = TownTerrain.HeightAt(heights, centre.X, centre.Y);
        // Beside the site, not below it, so the site's own trigger and scale never take it in.
        var go = new GameObject(siteId + "-ClosedRoad", root.transform);
        go.layer = Layers.NameToLayer("Ignore Raycast") is int l and >= 0 ? l : 0;
        go.transform.SetPositionAndRotation(new Vector3(centre.X, y, centre.Y), Quat.Euler(0f, MathF.Atan2(dir.X, dir.Y) * MathUtil.Rad2Deg, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 2f, 0f);
        box.size = new Vector3(ClosedWidth, 6f, ClosedLength);
        return box;
    }
}
