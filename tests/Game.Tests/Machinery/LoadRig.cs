/*
 * Builds the smallest truck on which a loading bed can be tried: a kinematic body with two modes,
 * a trigger box as the bed, and on request a blocker beside it. The constructor makes and
 * initialises the truck and writes down the bed's connect and disconnect events in a list. Pallets
 * are then placed in the bed's own space, and Enter lets physics find the contacts before the
 * truck is enabled, so pallets have to be placed before it is called.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>
/// A small truck with a loading bed in "drive" and a second mode, and pallets built as the fleet's are: solid
/// colliders and one trigger on the cargo layer. Bodies are kinematic so a tilt stays as placed.
/// </summary>
public sealed class LoadRig : IDisposable
{
    public readonly VehicleWorld w = new();
    public readonly TzVehicle truck;
    public readonly TzParentComponent bed;
    public readonly List<string> events = new();
    public const int CargoLayer = 12;

    public LoadRig(bool heavyBed = false, bool withBlocker = false)
    {
        var go = new GameObject("flatbed");
        truck = go.AddComponent<TzVehicle>();
        truck.vehicleID = "flatbed";
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 1, 6);
        go.CreateChild("drive").AddComponent<ProbeComponent>().functionGroup = "drive";
        go.CreateChild("work").AddComponent<ProbeComponent>().functionGroup = "work";
        var bedGo = go.CreateChild("Bed");
        bedGo.transform.localPosition = new Vector3(0, 1.1f, 0);
        var box = bedGo.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Centred 1.1 above the truck's origin, the box reaches from 0.5 to 1.7, so it begins at
        // the top of the truck's solid collider.
        box.size = new Vector3(2.4f, 1.2f, 6);
        bed = bedGo.AddComponent<TzParentComponent>();
        bed.functionGroup = "drive";
        // The target is a bit mask, 1 << 12, whereas a pallet's layer takes the plain index 12.
        bed.targetLayer = 1 << CargoLayer;
        bed.canTransportHeavyCargo = heavyBed;
        if (withBlocker)
        {
            var b = go.CreateChild("Blocker");
            // The blocker covers X 2.5 to 3.5 and the bed ends at 1.2, so something can touch the
            // one without touching the other.
            b.transform.localPosition = new Vector3(3f, 1f, 0);
            var bb = b.AddComponent<BoxCollider>();
            bb.isTrigger = true;
            bb.size = new Vector3(1, 1, 1);
            bed.parentBlocker.Add(b.AddComponent<TzBlockParentingComponent>());
        }
        truck.addComponents("flatbed", go);
        truck.InitVehicle();
        TzEventManager.subscribeEvent(TzParentComponent.connectEvent, p => events.Add("connect:" + p.getValue<GameObject>("target")!.name));
        TzEventManager.subscribeEvent(TzParentComponent.disconnectEvent, p => events.Add("disconnect:" + p.getValue<GameObject>("target")!.name));
    }

    /// <summary>
    /// The position is in the bed's space but the tilt is set in world space; the two agree because
    /// the truck stands unturned at the origin.
    /// </summary>
    public TzCargoObject Pallet(string name, Vector3 localOnBed, float tiltDegrees = 0, bool heavy = false)
    {
        var go = new GameObject(name) { layer = CargoLayer };
        go.transform.position = bed.transform.TransformPoint(localOnBed);
        go.transform.rotation = Quat.Euler(0, 0, tiltDegrees);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.15f, 1.2f);
        var t = go.CreateChild("CargoTrigger");
        t.layer = CargoLayer;
        var tb = t.AddComponent<BoxCollider>();
        tb.isTrigger = true;
        tb.size = new Vector3(0.8f, 0.8f, 1.2f);
        var cargo = go.AddComponent<TzCargoObject>();
        cargo.isHeavy = heavy;
        return cargo;
    }

    /// <summary>A physics step or two so the bed has its contacts, then the player enters in "drive".</summary>
    public void Enter()
    {
        w.host.Tick(3);
        truck.EnableVehicle(true);
    }

    public void Dispose() => w.Dispose();
}
