using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConstructionSite
{
    /// <summary>The path of the stage object of a state below the site's folder.</summary>
    public static string stageName(TzSiteState state) => state switch
    {
        TzSiteState.Construction => CONSTRUCTION_STATE,
        TzSiteState.Final => FINAL_STATE,
        _ => PRE_STATE,
    };

    public string stagePath(TzSiteState state) => RESOURCES_PATH + siteId + "/" + stageName(state);

    /// <summary>
    /// Changes the state: traffic areas, collider, scale and layer, the stage object, and an additional object
    /// beside it (a mission's finished building). The same state again keeps the loaded stage. A missing stage
    /// template is logged and the site stands without one; a path outside the template registry is refused.
    /// </summary>
    public void setState(TzSiteState newState, string? additionalPath, bool batchSite)
    {
        if (newState == TzSiteState.Construction) lockTrafficAreas();
        else unlockTrafficAreas();
        if (newState == state && loadedObject != null) return;
        if (loadedObject != null)
        {
            Destroy(loadedObject!);
            loadedObject = null;
        }
        if (additionalLoadedObject != null && string.IsNullOrEmpty(additionalPath))
        {
            Destroy(additionalLoadedObject!);
            additionalLoadedObject = null;
            additionalObjectPath = "";
        }
        var box = siteCollider;
        if (box != null)
        {
            if (newState == TzSiteState.Construction)
            {
                box!.isTrigger = true;
                changeParentScale(ConstructionScale);
                setLayer(TRIGGER_LAYER);
            }
            else
            {
                changeParentScale(Vector3.One);
                box!.isTrigger = !activateSiteCollider;
                setLayer(STATIC_LAYER);
            }
        }
        var stage = place(stagePath(newState));
        if (stage == null) Log.Error($"TzConstructionSite: the stage template \"{stagePath(newState)}\" is missing");
        else if (batchSite) setStatic(stage);
        loadedObject = stage;
        state = newState;
        if (string.IsNullOrEmpty(additionalPath)) return;
        if (!ResourceRegistry.IsSafePath(additionalPath))
        {
            Log.Error($"TzConstructionSite: the additional object path \"{additionalPath}\" of {siteId} is refused");
            return;
        }
        var extra = place(additionalPath!);
        if (extra == null)
        {
            Log.Info($"TzConstructionSite: no additional object \"{additionalPath}\" for {siteId}");
            return;
        }
        additionalObjectPath = additionalPath!;
        additionalLoadedObject = extra;
        if (state == TzSiteState.Final && isBuilderMission) applyColors();
        if (batchSite) setStatic(extra);
    }

    /// <summary>A template as a child of the site at its origin, keeping its own world scale whatever the site's scale.</summary>
    GameObject? place(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var go = Instantiate(template);
        go.name = template.name;
        go.transform.SetParent(transform, true);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        return go;
    }

    /// <summary>Paints the finished building's walls and roofs in the colours the player chose.</summary>
    public void applyColors()
    {
        var walls = new Color(finalColorWalls.X, finalColorWalls.Y, finalColorWalls.Z, 1f);
        var roof = new Color(finalColorRoof.X, finalColorRoof.Y, finalColorRoof.Z, 1f);
        foreach (var c in GetComponentsInChildren<TzFinalStageColorComponent>(true)) c.SetMeshColor(walls, roof);
    }

    /// <summary>Sets the site's scale while its direct children keep their world scale.</summary>
    public void changeParentScale(Vector3 scale)
    {
        var children = transform.Children.ToList();
        foreach (var child in children) child.SetParent(null, true);
        transform.localScale = scale;
        foreach (var child in children) child.SetParent(transform, true);
    }

    public void lockTrafficAreas()
    {
        var network = TzRoadNetwork.instance;
        if (network == null) return;
        foreach (var area in lockedTrafficAreas)
            if (area != null && !network!.blockedAreas.Contains(area!)) network!.blockedAreas.Add(area!);
    }

    public void unlockTrafficAreas()
    {
        var network = TzRoadNetwork.instance;
        if (network == null) return;
        foreach (var area in lockedTrafficAreas)
            if (area != null) network!.blockedAreas.Remove(area!);
    }

    /// <summary>Whether the site's traffic areas are closed on the road network now.</summary>
    public bool trafficAreasLocked()
    {
        var network = TzRoadNetwork.instance;
        return network != null && lockedTrafficAreas.Exists(a => a != null && network!.blockedAreas.Contains(a!));
    }
}
