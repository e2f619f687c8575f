/*
 * Maps names to the town's zones, so that other code can ask by name which vehicles stand where.
 * Awake publishes the manager as the static instance, and the map manager calls init at each
 * profile load to fill the map. The static queries look zones up in that instance and read what
 * the zones record from their own trigger events. Until init or registerLocation has added a zone,
 * its name counts as unknown.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The registry of the town's zones by name; it answers who stands where and clears a zone for a mission.</summary>
public partial class TzLocationManager : Behaviour, ITzVehicleLocations
{
    public static TzLocationManager? instance;

    static TzLocationManager() => TzGameStatics.register(typeof(TzLocationManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public int nbOfLocations;
    /// <summary>
    /// Ordinal keys make case count: "Dock" and "dock" are two zones.
    /// </summary>
    public Dictionary<string, TzLocation> locations = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        TzUnloadTrigger.locations.register(this);
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a late destroy cannot wipe out a newer
        // manager's entry.
        if (instance == this) instance = null;
        TzUnloadTrigger.locations.unregister(this);
    }

    bool ITzVehicleLocations.containsVehcile(string vehicleId, string locationName) => containsVehcile(vehicleId, locationName);

    /// <summary>Rebuilds the registry from the active zones below the manager, in hierarchy order (once per profile load).</summary>
    public void init()
    {
        locations ??= new Dictionary<string, TzLocation>(StringComparer.Ordinal);
        nbOfLocations = 0;
        locations.Clear();
        // registerLocation writes to the static instance, so Awake must have run first.
        foreach (var l in GetComponentsInChildren<TzLocation>(false)) registerLocation(l);
    }

    /// <summary>Adds a zone under its name; a second zone of a name is ignored, the first answers.</summary>
    public static void registerLocation(TzLocation location)
    {
        var m = instance;
        if (m == null || location == null) return;
        m!.locations ??= new Dictionary<string, TzLocation>(StringComparer.Ordinal);
        var name = location!.locationName ?? "";
        if (name.Length == 0)
        {
            Log.Warning("TzLocationManager: zone " + location.gameObject.name + " has no name and is not registered.");
            return;
        }
        if (!m.locations.TryAdd(name, location))
        {
            // Registering the same zone again is silent; either way the count stays, so two zones
            // of one name give nbOfLocations 1.
            if (m.locations[name] != location) Log.Info("TzLocationManager: a second zone named " + name + " is ignored; the first answers.");
            return;
        }
        m.nbOfLocations++;
    }

    static TzLocation? find(string locationName)
    {
        var m = instance;
        if (m == null || locationName == null || m!.locations == null) return null;
        // A zone destroyed since the last init keeps its entry but compares equal to null, so it
        // is reported as not found.
        return m.locations.TryGetValue(locationName, out var l) && l != null ? l : null;
    }

    /// <summary>
    /// An unknown name also gives false, so false alone does not prove that a vehicle is there;
    /// clearLocation finds the zone before it asks.
    /// </summary>
    public static bool isLocationEmpty(string locationName)
    {
        var l = find(locationName);
        if (l != null) return !l!.containsVehicle;
        Log.Info("LocationManager: No Location with this name found!");
        return false;
    }

    public static bool containsVehcile(string vehicleId, string locationName)
    {
        var l = find(locationName);
        if (l != null) return l!.vehicleIds.Contains(vehicleId);
        Log.Info("LocationManager: No Location with this name found!");
        return false;
    }

    public static List<string> getLocationNames() =>
        instance == null || instance!.locations == null ? new List<string>() : new List<string>(instance.locations.Keys);

    /// <summary>
    /// The list is a new one, but the zones in it are the live objects.
    /// </summary>
    public static List<TzLocation> getLocations() =>
        instance == null || instance!.locations == null ? new List<TzLocation>() : new List<TzLocation>(instance.locations.Values);
}
