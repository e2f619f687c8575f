using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The registry of the town's locations by name.</summary>
public class TzLocationManager : Behaviour
{
    public static TzLocationManager? instance;

    static TzLocationManager() => TzGameStatics.register(typeof(TzLocationManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public Dictionary<string, TzLocation> locations = new(StringComparer.Ordinal);
    public int locationCount;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Rebuilds the registry from the locations below the manager (once per profile load).</summary>
    public static void init()
    {
        var m = instance;
        if (m == null)
        {
            var go = new GameObject("TzLocationManager");
            m = go.AddComponent<TzLocationManager>();
            instance = m;
        }
        m.locations = new Dictionary<string, TzLocation>(StringComparer.Ordinal);
        m.locationCount = 0;
        foreach (var l in m.GetComponentsInChildren<TzLocation>(true))
        {
            if (!m.locations.TryAdd(l.getName(), l)) continue;
            m.locationCount++;
        }
    }

    public static bool containsVehcile(string vehicleId, string locationName)
    {
        var m = instance;
        if (m != null && locationName != null && m.locations.TryGetValue(locationName, out var l) && l != null)
            return l.vehicleIds.Contains(vehicleId);
        Log.Info("LocationManager: No Location with this name found!");
        return false;
    }
}
