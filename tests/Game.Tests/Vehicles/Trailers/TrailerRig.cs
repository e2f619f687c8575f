/*
 * Builds the truck, trailer, ground and home base that trailer tests stand on, entirely from code.
 * The static builders return either a template, to go into the manager's lists before its init, or
 * a live object that the caller still has to place and initialise. livePair does that second job
 * without the manager, truck first and then trailer. hitch and coupling fetch the two connectors,
 * and inReach links them, after which pressing the trailer button can couple the pair. The rig
 * owns one VehicleWorld, whose host and recording services it passes on and which it disposes.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Vehicles;

namespace Brumhall.Game.Tests.Vehicles.Trailers;

/// <summary>
/// A truck with a hitch and a six-wheeled trailer with its coupling point, standing on flat ground in a headless
/// host, with the vehicle world's recording services. Templates are made for the manager; live pairs for direct use.
/// </summary>
public sealed class TrailerRig : IDisposable
{
    public readonly VehicleWorld world = new();
    public EngineHost host => world.host;
    public RecordingServices services => world.services;

    /// <summary>
    /// The box is 1 m thick and centred 0.5 m down, so its top face runs through the origin at y =
    /// 0. Tilting turns it about that origin, which therefore stays on the surface; a positive
    /// angle lowers the +z side.
    /// </summary>
    public static GameObject ground(float tiltDegrees = 0f)
    {
        var g = new GameObject("Ground");
        g.transform.rotation = Quat.Euler(tiltDegrees, 0f, 0f);
        var box = g.AddComponent<BoxCollider>();
        box.size = new Vector3(400f, 1f, 400f);
        box.center = new Vector3(0f, -0.5f, 0f);
        return g;
    }

    /// <summary>A truck body (no driving parts) whose hitch point is 4 m behind its origin, 1.2 m up.</summary>
    public static TzVehicle truck(string id, bool template = false, Vector3? start = null)
    {
        var go = template ? GameObject.CreateTemplate(id) : new GameObject(id);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 8000f;
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        // Owned without any saved flag; a test about buying or saved ownership has to set this to
        // false on the template.
        v.unlockedFromStart = true;
        v.startPosition = start ?? new Vector3(0f, 1f, 0f);
        var chassis = go.CreateChild("Chassis").AddComponent<BoxCollider>();
        chassis.size = new Vector3(2.4f, 1.2f, 7f);
        // Spans y 0 to 1.2 and z -4 to 3, so the hitch point set below lies on the chassis's top
        // rear edge.
        chassis.center = new Vector3(0f, 0.6f, -0.5f);
        var control = go.AddComponent<TzVehicleControl>();
        control.functionGroup = "drive";
        var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
        // A trigger makes no solid contact: only the chassis box carries the truck on the ground.
        outline.isTrigger = true;
        outline.size = new Vector3(2.6f, 3f, 8f);
        control.vehicleTrigger = outline;
        v.vehicleControl = control;
        var input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        v.vehicleInput = input;
        var hitch = go.AddComponent<TzTruckConnector>();
        hitch.functionGroup = "drive";
        var point = go.CreateChild("HitchPoint");
        point.transform.localPosition = new Vector3(0f, 1.2f, -4f);
        hitch.triggerPosition = point.transform;
        hitch.connectorTriggerSize = new Vector3(1f, 1f, 1.5f);
        return v;
    }

    /// <summary>A trailer whose root is its coupling point, the bed reaching 9 m back, on six wheels with support legs.</summary>
    public static TzTrailer trailer(string id, bool template = false, Vector3? start = null, float startYaw = 0f)
    {
        var go = template ? GameObject.CreateTemplate(id) : new GameObject(id);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 4000f;
        var t = go.AddComponent<TzTrailer>();
        t.vehicleID = id;
        t.unlockedFromStart = true;
        // Well out of reach by default: the truck's hitch stands at z = -4, 8 m ahead of this
        // coupling point, so a test must move the trailer or call inReach before coupling.
        t.startPosition = start ?? new Vector3(0f, 0.5f, -12f);
        t.startRotation = new Vector3(0f, startYaw, 0f);
        var bed = go.CreateChild("Bed").AddComponent<BoxCollider>();
        bed.size = new Vector3(2.4f, 0.4f, 9f);
        bed.center = new Vector3(0f, 0.6f, -5f);
        var control = go.AddComponent<TzTrailerControl>();
        control.functionGroup = "drive";
        var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
        outline.isTrigger = true;
        outline.size = new Vector3(2.6f, 2f, 10f);
        // Reaches from the root back to z = -10, so its middle is 5 m behind the coupling point.
        // Tests that park the trailer in a slot count on this offset; changing it shifts the root
        // position they expect.
        outline.center = new Vector3(0f, 1f, -5f);
        control.vehicleTrigger = outline;
        // Adds one wheel as a child at the given side and distance from the root; radius,
        // suspension and mass are the same for the six, so only x and z tell them apart.
        WheelCollider wheel(string name, float x, float z)
        {
            var w = go.CreateChild(name);
            w.transform.localPosition = new Vector3(x, 0.35f, z);
            var c = w.AddComponent<WheelCollider>();
            c.radius = 0.4f;
            c.suspensionDistance = 0.3f;
            c.mass = 40f;
            c.suspensionSpring = new JointSpring(60000f, 6000f, 0.5f);
            return c;
        }
        // Left wheels have negative x, and the axles are numbered from front to back, 1 m apart,
        // all under the rear half of the bed.
        control.wheelColL01 = wheel("WheelL01", -1f, -6.5f);
        control.wheelColR01 = wheel("WheelR01", 1f, -6.5f);
        control.wheelColL02 = wheel("WheelL02", -1f, -7.5f);
        control.wheelColR02 = wheel("WheelR02", 1f, -7.5f);
        control.wheelColL03 = wheel("WheelL03", -1f, -8.5f);
        control.wheelColR03 = wheel("WheelR03", 1f, -8.5f);
        var connector = go.AddComponent<TzTrailerConnector>();
        connector.functionGroup = "drive";
        connector.connectorTriggerPosition = new Vector3(0f, 0.7f, 0f);
        connector.connectorTriggerSize = new Vector3(0.6f, 0.6f, 0.6f);
        var legs = go.CreateChild("SupportLegs");
        // With the foot's own offset the box spans y -0.3 to 0.52 about the root. At the default
        // start height of 0.5 its underside is thus 0.2 m above flat ground, and the trailer is
        // not spawned inside it.
        legs.transform.localPosition = new Vector3(0f, 0.41f, -1f);
        var foot = legs.AddComponent<BoxCollider>();
        foot.size = new Vector3(2f, 0.82f, 0.3f);
        foot.center = new Vector3(0f, -0.3f, 0f);
        connector.supportLegs = legs.transform;
        return t;
    }

    /// <summary>A live truck and trailer set up as the manager would, the truck entered by the player.</summary>
    public (TzVehicle truck, TzTrailer trailer) livePair(float trailerYaw = 0f, bool withGround = true)
    {
        if (withGround) ground();
        var tk = truck("truck");
        // No manager applies the start pose here, so it is set by hand before the parts are added
        // and initialised.
        tk.transform.position = tk.startPosition;
        tk.addComponents("truck", tk.gameObject);
        tk.InitVehicle();
        tk.EnableVehicle(true);
        // The yaw goes into startRotation, which placeAt reads on the next line; initTrailer runs
        // only once the pose and the components are in place.
        var tr = trailer("trailer", startYaw: trailerYaw);
        tr.placeAt(tr.startPosition, Quat.Euler(tr.startRotation));
        tr.addComponents("trailer", tr.gameObject);
        tr.initTrailer();
        return (tk, tr);
    }

    /// <summary>The home base with one trailer slot at (x, 0, 50).</summary>
    public TzMapMarker homebase(float x)
    {
        var marker = world.homebase();
        var slot = marker.gameObject.CreateChild("TrailerSlot");
        // A world position, so the slot lands here wherever the marker stands. The box below is 12
        // m long, z 44 to 56, which leaves room for the 10 m trailer outline.
        slot.transform.position = new Vector3(x, 0f, 50f);
        var box = slot.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 3f, 12f);
        slot.AddComponent<TzTriggerArea>().trailerArea = true;
        // Called last, when the slot exists and is flagged as a trailer area.
        marker.init();
        return marker;
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler: on an object without the connector this
    /// returns null and the caller fails at first use.
    /// </summary>
    public static TzTruckConnector hitch(TzVehicle v) => v.GetComponent<TzTruckConnector>()!;
    public static TzTrailerConnector coupling(TzTrailer t) => t.GetComponent<TzTrailerConnector>()!;

    /// <summary>Puts the trailer's coupling point in reach of the hitch, as the trigger report would.</summary>
    public static void inReach(TzVehicle v, TzTrailer t) => hitch(v).trailerConnector = coupling(t);

    public void Dispose() => world.Dispose();
}
