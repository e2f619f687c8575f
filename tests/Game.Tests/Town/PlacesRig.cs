using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles.Trailers;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Town;

/// <summary>
/// A headless town without ground: a map manager, a vehicle manager owning the vehicles "jumper", "parked" and
/// "truck" and the trailers "trailer" and "parkedTrailer", all standing far away, and markers built from a
/// short description of their slots.
/// </summary>
public sealed class PlacesRig : IDisposable
{
    public readonly VehicleWorld world = new();
    public readonly TzMapManager map;
    int markers;

    public PlacesRig()
    {
        map = new GameObject("MapManager").AddComponent<TzMapManager>();
        world.manager.vehicles =
        [
            world.template("jumper", unlocked: true, start: new Vector3(-2000f, 0f, 0f)),
            world.template("parked", unlocked: true, start: new Vector3(-2100f, 0f, 0f)),
            world.template("truck", unlocked: true, start: new Vector3(-2200f, 0f, 0f)),
        ];
        world.manager.trailers =
        [
            TrailerRig.trailer("trailer", template: true, start: new Vector3(-2300f, 0f, 0f)),
            TrailerRig.trailer("parkedTrailer", template: true, start: new Vector3(-2400f, 0f, 0f)),
        ];
        world.manager.currentVehicle = world.manager.vehicles[0];
        world.manager.init();
    }

    public EngineHost host => world.host;
    public static TzVehicle vehicle(string id) => TzVehicleManager.getVehicle(id)!;
    public static TzTrailer trailer(string id) => TzVehicleManager.getTrailer(id)!;

    /// <summary>
    /// A marker whose slots stand 20 m apart: "o" an ordinary slot, "t" a trailer slot; upper case: held by
    /// "other"; "j" / "J": an ordinary / trailer slot that holds the jumper's own id; "p": an ordinary slot in
    /// which the owned vehicle "parked" stands without being listed; "q": a trailer slot in which the owned
    /// trailer "parkedTrailer" stands.
    /// </summary>
    public TzMapMarker marker(string id, string slots, bool jumpable = true, TzMapMarkerType type = TzMapMarkerType.Unknown)
    {
        var go = new GameObject(id);
        go.transform.position = new Vector3(0f, 0f, 100f * ++markers);
        var m = go.AddComponent<TzMapMarker>();
        m.markerId = id;
        m.markerType = type;
        m.isJumpable = jumpable;
        for (int i = 0; i < slots.Length; i++)
        {
            char c = slots[i];
            var slot = go.CreateChild("Slot" + i);
            slot.transform.position = go.transform.position + new Vector3(i * 20f, 0f, 0f);
            var box = slot.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = "tTJq".Contains(c) ? new Vector3(4f, 3f, 12f) : new Vector3(4f, 3f, 8f);
            var area = slot.AddComponent<TzTriggerArea>();
            area.trailerArea = "tTJq".Contains(c);
            if (char.IsUpper(c) && c != 'J') area.setOccupied("other");
            if (c is 'j' or 'J') area.setOccupied("jumper");
            if (c == 'p') vehicle("parked").placeAt(slot.transform.position, Quaternion.Identity);
            // The trailer's root is its coupling point; its outline reaches 10 m back.
            if (c == 'q') trailer("parkedTrailer").placeAt(slot.transform.position + new Vector3(0f, 0f, 5f), Quaternion.Identity);
        }
        m.init();
        return m;
    }

    public void Dispose() => world.Dispose();
}
