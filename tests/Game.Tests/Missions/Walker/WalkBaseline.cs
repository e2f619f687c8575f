using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// What the town holds before a mission starts (event handlers, map markers, loads) and what the mission put into
/// the scene while it ran (stages, loaded objects), to find afterwards what it left behind.
/// </summary>
public sealed class WalkBaseline
{
    readonly Dictionary<string, int> handlers = count();
    readonly HashSet<string> markers = TzMapManager.instance != null ? TzMapManager.instance.getMapMarkers().Keys.ToHashSet() : new();
    readonly HashSet<TzCargoObject> loads = TzCargoObject.cargoObjects.Where(c => c != null).ToHashSet();
    /// <summary>Every stage and object the mission loaded, with what it was, seen while the walk ran.</summary>
    readonly Dictionary<GameObject, string> loaded = new(ReferenceEqualityComparer.Instance);

    static Dictionary<string, int> count()
    {
        var all = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, list) in TzEventManager.eventTrigger) all[name] = list.Count;
        foreach (var (name, list) in TzEventManager.oneShotEventTrigger) all["once:" + name] = list.Count;
        return all;
    }

    /// <summary>Notes the stages and loaded objects the mission holds now; called each frame of the walk.</summary>
    public void track(TzMission? mission)
    {
        if (mission == null) return;
        keep(mission.currentStage, "the stage");
        keep(mission.persistentStage, "the persistent stage");
        foreach (var a in mission.GetComponentsInChildren<TzActionLoadObject>(true)) keep(a.loadedObject, "the object " + a.path);
        foreach (var a in mission.GetComponentsInChildren<TzActionLoadCargoObject>(true))
            foreach (var go in a.loadedObjects) keep(go, "the load " + a.name);
        foreach (var a in mission.GetComponentsInChildren<TzActionLoadTrailer>(true))
            foreach (var go in a.objects) keep(go, "the trailer's load");
    }

    void keep(GameObject? go, string what)
    {
        if (go != null && !loaded.ContainsKey(go)) loaded[go] = $"{what} \"{go.name}\"";
    }

    /// <summary>Handlers of the bus beyond the baseline whose owner is gone or belongs to a mission.</summary>
    public IEnumerable<string> leftHandlers()
    {
        foreach (var (name, list, once) in TzEventManager.eventTrigger.Select(p => (p.Key, p.Value, false))
                     .Concat(TzEventManager.oneShotEventTrigger.Select(p => (p.Key, p.Value, true))))
        {
            handlers.TryGetValue((once ? "once:" : "") + name, out int before);
            var stale = list.Where(h => staleOwner(h.Target)).Select(h => h.Method.DeclaringType?.Name + "." + h.Method.Name).ToList();
            if (stale.Count > 0) yield return $"the handler{(stale.Count > 1 ? "s" : "")} {string.Join(", ", stale)} of \"{name}\" stay registered";
            else if (list.Count > before) yield return $"\"{name}\" has {list.Count} handlers, {before} before the mission";
        }
    }

    /// <summary>A handler is stale when its object was destroyed or is part of a mission's tree.</summary>
    static bool staleOwner(object? target) => target switch
    {
        EngineObject o when o == null => true,
        TzMission or TzSubMission or TzMissionCondition or TzMissionAction => true,
        _ => false,
    };

    public IEnumerable<string> leftMarkers()
    {
        if (TzMapManager.instance == null) yield break;
        foreach (var (id, marker) in TzMapManager.instance.getMapMarkers())
            if (!markers.Contains(id) && marker != null) yield return $"the map marker \"{id}\" ({marker.markerType}) is left on the map";
    }

    public IEnumerable<string> leftObjects()
    {
        foreach (var (go, what) in loaded)
            if (go != null) yield return $"{what} is left in the scene";
        foreach (var c in TzCargoObject.cargoObjects)
            if (c != null && !loads.Contains(c)) yield return $"the load \"{c.cargoId}\" ({c.gameObject.name}) is left in the scene";
    }

    public static IEnumerable<string> leftVehicles()
    {
        foreach (var (id, v) in TzVehicleManager.lockedVehicleList)
            if (v != null) yield return $"the locked copy of \"{id}\" is left";
        var current = TzVehicleManager.getCurrentVehicle();
        if (current == null) yield return "the player is left without a vehicle";
        else if (!current.isActive) yield return $"the player's vehicle \"{current.vehicleID}\" is left disabled";
    }
}
