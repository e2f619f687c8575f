using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The player's fleet: knows every vehicle of the game by id, makes live copies of the owned ones from the
/// scene's templates, remembers which one the player is in, buys, switches, resets and places vehicles, makes
/// locked copies for missions, and saves what is owned and which vehicle is current.
/// </summary>
public partial class TzVehicleManager : TzRestorableObject, ITzGameFlowStep
{
    public static TzVehicleManager? instance;
    /// <summary>Every known vehicle: the live copy when owned, else its template (a catalogue entry); registration order is kept.</summary>
    public static OrderedDictionary<string, TzVehicle> vehicleList = new();
    public static List<string> purchasedVehicles = new();
    public static Dictionary<string, TzVehicle> lockedVehicleList = new();
    /// <summary>Owned trailer ids; trailers join the fleet with the coupling.</summary>
    public static List<string> purchasedTrailers = new();

    static TzVehicleManager() => TzGameStatics.register(typeof(TzVehicleManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        vehicleList = new();
        purchasedVehicles = new();
        lockedVehicleList = new();
        purchasedTrailers = new();
        trailerList = new();
    }

    public TzVehicle[] vehicles = [];
    public TzVehicle? currentVehicle;
    public bool useTransformPositions;
    public Transform? jumpLocation;
    public int jumpCosts;
    public TzVehicle? nextVehicle;
    public string storedVehicleId = "default";
    public string vehicleSetToMarker = "";
    public bool vehicleSetToMarkerTrailer;

    protected override void Awake()
    {
        instance = this;
        hookIntoGameFlow();
    }

    protected override void OnDestroy()
    {
        leaveGameFlow();
        if (instance == this) instance = null;
    }

    /// <summary>At each profile load: restores what is owned, creates the owned vehicles and picks the current one.</summary>
    public void init()
    {
        vehicleList = new OrderedDictionary<string, TzVehicle>();
        purchasedVehicles = new List<string>();
        lockedVehicleList = new Dictionary<string, TzVehicle>();
        purchasedTrailers = new List<string>();
        storedVehicleId = "default";
        registerSelf();
        var seen = new HashSet<TzVehicle>();
        foreach (var template in vehicles)
        {
            if (template == null) continue;
            var id = template.vehicleID;
            if (vehicleList.ContainsKey(id) || seen.Contains(template))
            {
                Log.Warning("Couldn't add vehicle (" + id + ") to the vehicle list, vehicleID or vehicle exists already.");
                continue;
            }
            seen.Add(template);
            if (!purchasedVehicles.Contains(id) && !template.unlockedFromStart)
            {
                vehicleList[id] = template;
                continue;
            }
            if (!purchasedVehicles.Contains(id)) purchasedVehicles.Add(id);
            var live = createLiveCopy(template);
            vehicleList[id] = live;
            if (!useTransformPositions) live.placeAt(live.startPosition, Quat.Euler(live.startRotation));
            live.addComponents(live.vehicleID, live.gameObject);
            live.InitVehicle();
            if (!useTransformPositions) registerVehicle(live);
            if ((currentVehicle != null && storedVehicleId == "default") || id == storedVehicleId) currentVehicle = live;
        }
        initTrailers();
    }

    /// <summary>A live copy of a catalogue template, below the manager, named as the template.</summary>
    T createLiveCopy<T>(T template) where T : Component
    {
        var copy = Instantiate(template.gameObject, transform, false);
        copy.name = template.gameObject.name;
        copy.transform.localScale = Vector3.One;
        return copy.GetComponent<T>()!;
    }
    public static TzVehicle? getVehicle(string id) => id != null && vehicleList.TryGetValue(id, out var v) && v != null ? v : null;
    public static TzVehicle? getLockedVehicle(string id) => id != null && lockedVehicleList.TryGetValue(id, out var v) && v != null ? v : null;
    public static TzVehicle? getCurrentVehicle() => instance == null ? null : instance!.currentVehicle;
    public static float getVehicleDisplaySpeed()
    {
        var v = getCurrentVehicle();
        return v == null ? 0f : v!.GetVehicleDisplaySpeed();
    }

    public static bool isVehicleUnlocked(string id)
    {
        var v = getVehicle(id);
        return (v != null && (purchasedVehicles.Contains(id) || v!.unlockedFromStart)) || isTrailerUnlocked(id);
    }

    public static TzVehicle? getNextVehicle(string id)
    {
        if (vehicleList.Count == 0) return null;
        int at = vehicleList.IndexOf(id);
        return vehicleList.GetAt(at < 0 || at + 1 >= vehicleList.Count ? 0 : at + 1).Value;
    }

    public static TzVehicle? getPreviousVehicle(string id)
    {
        if (vehicleList.Count == 0) return null;
        int at = vehicleList.IndexOf(id);
        return vehicleList.GetAt(at <= 0 ? vehicleList.Count - 1 : at - 1).Value;
    }

    /// <summary>The known vehicles not yet owned, in registration order.</summary>
    public static List<TzVehicle> getVehiclesAvailable() =>
        vehicleList.Where(p => !purchasedVehicles.Contains(p.Key) && p.Value != null).Select(p => p.Value).ToList();
}
