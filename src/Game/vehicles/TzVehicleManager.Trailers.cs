using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>Every known trailer: the live copy when owned, else its template; registration order is kept.</summary>
    public static OrderedDictionary<string, TzTrailer> trailerList = new();
    public TzTrailer[] trailers = [];

    public static TzTrailer? getTrailer(string id) => id != null && trailerList.TryGetValue(id, out var t) && t != null ? t : null;

    public static bool isTrailerUnlocked(string id)
    {
        var t = getTrailer(id);
        return t != null && (purchasedTrailers.Contains(id) || t!.unlockedFromStart);
    }

    /// <summary>At each profile load, after the vehicles: the owned trailers are made, set up, registered and restored.</summary>
    void initTrailers()
    {
        trailerList = new OrderedDictionary<string, TzTrailer>();
        var restored = new List<string>(purchasedTrailers);
        purchasedTrailers = restored;
        var seen = new HashSet<TzTrailer>();
        foreach (var template in trailers)
        {
            if (template == null) continue;
            var id = template.vehicleID;
            if (trailerList.ContainsKey(id) || seen.Contains(template))
            {
                Log.Warning("Couldn't add trailer (" + id + ") to the trailer list, ID or trailer exists already.");
                continue;
            }
            seen.Add(template);
            if (!purchasedTrailers.Contains(id) && !template.unlockedFromStart)
            {
                trailerList[id] = template;
                continue;
            }
            if (!purchasedTrailers.Contains(id)) purchasedTrailers.Add(id);
            var live = createLiveCopy(template);
            trailerList[id] = live;
            live.placeAt(live.startPosition, Quat.Euler(live.startRotation));
            live.addComponents(live.vehicleID, live.gameObject);
            live.initTrailer();
            if (string.IsNullOrEmpty(live.restorableObjectId)) live.restorableObjectId = live.vehicleID;
            live.registerObject();
        }
    }

    /// <summary>Buys a trailer: refused for an unknown id, too little money or an owned trailer; it appears at the home base.</summary>
    public static void purchaseTrailer(string trailerID)
    {
        var t = getTrailer(trailerID);
        if (t == null) { refuseUnknown("trailer"); return; }
        if (!purchasable(t!.getTrailerPrice(), purchasedTrailers.Contains(trailerID), "trailer", "Trailer", trailerID)) return;
        TzPlayerManager.addPlayerMoney(-t.getTrailerPrice(), true, t.getTrailerName(), false);
        purchasedTrailers.Add(trailerID);
        initNewTrailer(trailerID);
        TzProfileManager.saveProfile();
    }

    /// <summary>Replaces a trailer's catalogue entry by a live copy at the home base.</summary>
    public static void initNewTrailer(string trailerID)
    {
        var template = getTrailer(trailerID);
        if (template == null || instance == null || template!.initialized) return;
        var live = instance!.createLiveCopy(template);
        trailerList[trailerID] = live;
        live.addComponents(live.vehicleID, live.gameObject);
        if (string.IsNullOrEmpty(live.restorableObjectId)) live.restorableObjectId = live.vehicleID;
        live.registerObject();
        live.initTrailer();
        instance.resetToHomebase(trailerID, false);
        live.updateTrailerResetValues();
    }

    /// <summary>
    /// Places an owned, uncoupled trailer at a free trailer slot of the marker; when every trailer slot there is
    /// taken the player is told so, as for a vehicle. An id that names no trailer moves nothing.
    /// </summary>
    void setTrailerToLocation(ITzJumpTarget marker, string trailerID)
    {
        var t = getTrailer(trailerID);
        if (t == null || !isTrailerUnlocked(trailerID) || t!.connectedVehicle != null) return;
        var slot = marker.getJumpLocation(trailerID, true);
        if (slot == null)
        {
            showSlotsTaken();
            return;
        }
        t.setTrailer(slotPosition(t, slot!.position, slot.rotation), slot.rotation);
    }

    /// <summary>The trailer's root is its coupling point, at the front: it stands so that its outline is centred on the slot.</summary>
    static Vector3 slotPosition(TzTrailer trailer, Vector3 slot, Quaternion rotation)
    {
        var box = trailer.getVehicleTrigger();
        if (box == null) return slot;
        var centre = trailer.transform.InverseTransformPoint(box!.transform.TransformPoint(box.center));
        return slot - Vector3.Transform(new Vector3(centre.X, 0f, centre.Z), rotation);
    }

    void restoreTrailers()
    {
        foreach (var template in trailers)
        {
            if (template == null) continue;
            if ((GetParameter<bool>(template.vehicleID) || template.unlockedFromStart) && !purchasedTrailers.Contains(template.vehicleID))
                purchasedTrailers.Add(template.vehicleID);
        }
    }

    void storeTrailers()
    {
        foreach (var id in trailerList.Keys) addParameter(id, purchasedTrailers.Contains(id));
    }
}
