/*
 * Supplies the shared building steps for the trailer templates. chassis runs first, because it
 * creates the root and the control and visuals components that wheels later fills in. solid, box
 * and visual then add the body shapes, differing in whether a shape gets a mesh, a collider or
 * both. wheels runs last, since it ends by collecting the colliders built so far, including those
 * of walls.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class TrailerTemplates
{
    /// <summary>The root: body, trailer, chassis control, coupling point with its legs, blocking box and wheel visuals.</summary>
    static TzTrailer chassis(string id, TzTrailerType type, int price, Vector3 start, float mass, float centreZ)
    {
        var root = GameObject.CreateTemplate(id);
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        var t = root.AddComponent<TzTrailer>();
        t.vehicleID = id;
        t.trailerType = type;
        t.startPosition = start;
        t.startRotation = Vector3.Zero;
        t.vehicleData = new TzVehicleData
        {
            vehicleName = id + "_name",
            vehicleNameTech = id + "_nameTech",
            vehicleInfo = id + "_info",
            vehicleRenderingSmall = id + "_small",
            vehicleRenderingBig = id + "_big",
            vehiclePrice = price,
            vehicleDeliveryCosts = 1000,
        };
        var control = root.AddComponent<TzTrailerControl>();
        control.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        var com = new GameObject("CenterOfMass", root.transform);
        // centreZ is negative and lies between the kingpin and the first axle, -7 against -9.2 on
        // the low loader, so the coupling and the wheels share the weight.
        com.transform.localPosition = new Vector3(0f, 0.8f, centreZ);
        control.centerOfMass = com.transform;
        var outline = new GameObject("VehicleTrigger", root.transform);
        var box = outline.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Spans z from -13.6 to 1.0 and y from 0.1 to 2.7, around the whole trailer. Being a
        // trigger, it is left out of the ignored colliders gathered in wheels.
        box.center = new Vector3(0f, 1.4f, -6.3f);
        box.size = new Vector3(2.7f, 2.6f, 14.6f);
        control.vehicleTrigger = box;
        t.trailerControl = control;

        var connector = root.AddComponent<TzTrailerConnector>();
        connector.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        connector.trailer = t;
        connector.connectorTriggerPosition = new Vector3(0f, KINGPIN_HEIGHT, 0f);
        connector.connectorTriggerSize = new Vector3(0.8f, 0.8f, 0.8f);
        var legs = new GameObject("SupportLegs", root.transform);
        legs.transform.localPosition = new Vector3(0f, connector.supportLegsOutYPos, -2.2f);
        var steel = new Material(steelColor, "TrailerLegs");
        foreach (var x in new[] { -0.95f, 0.95f })
            MeshBuilder.CreateObject("Leg", MeshBuilder.Box(new Vector3(0.18f, 1.0f, 0.18f), steelColor, "Leg"), steel, legs.transform)
                .transform.localPosition = new Vector3(x, 0.1f, 0f);
        // Lowered, the feet reach the ground under the origin; raised, they clear it by half a metre.
        foreach (var x in new[] { -0.95f, 0.95f })
        {
            var foot = new GameObject("Foot", legs.transform);
            // The legs' own height cancels out: supportLegsOutYPos - supportLegsOutYPos + 0.15
            // puts the foot's centre 0.15 above the root's origin, and the radius of 0.15 brings
            // its underside to 0.
            foot.transform.localPosition = new Vector3(x, -connector.supportLegsOutYPos + 0.15f, 0f);
            foot.AddComponent<SphereCollider>().radius = 0.15f;
        }
        connector.supportLegs = legs.transform;

        var visuals = root.AddComponent<TzTrailerVisuals>();
        visuals.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        visuals.trailerControl = control;
        visuals.skidmarksWidth = 0.35f;
        t.trailerVisuals = visuals;
        return t;
    }

    /// <summary>
    /// The collider sits on the new child and has the mesh's size, so a rotation, as on the ramps,
    /// turns both together.
    /// </summary>
    static GameObject solid(GameObject parent, string name, Vector3 centre, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var go = MeshBuilder.CreateObject(name, MeshBuilder.Box(size, material.color, name), material, parent.transform);
        go.transform.localPosition = centre;
        if (rotation != null) go.transform.localRotation = rotation.Value;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>
    /// Adds a collider without a mesh, directly on the parent. The half-pipe's bed uses it for its
    /// floor, because the shell's staves have no colliders.
    /// </summary>
    static void box(GameObject parent, Vector3 centre, Vector3 size)
    {
        var c = parent.AddComponent<BoxCollider>();
        c.center = centre;
        c.size = size;
    }

    /// <summary>
    /// Adds a mesh without a collider, for beams that are only seen.
    /// </summary>
    static void visual(GameObject parent, string name, Mesh mesh, Material material, Vector3 at) =>
        MeshBuilder.CreateObject(name, mesh, material, parent.transform).transform.localPosition = at;

    /// <summary>A wall set along both sides and the front of a deck, shown only when a mission asks for it.</summary>
    static void walls(TzTrailer t, Vector3 deckCentre, Vector3 deckSize, float height, Material material)
    {
        var set = new GameObject("Walls", t.transform);
        var frame = set.AddComponent<TzTrailerFrameComponent>();
        frame.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        frame.frameType = TzTrailerFrameType.Walls;
        // deckSize holds the width in X and the length in Y; Z is not read. On the low loader y is
        // 0.95 + 0.45 + 0.1 = 1.5, so the walls start at 1.05, just under the deck's top at 1.06,
        // and leave no gap. The 0.04 insets below are half the wall thickness and keep the outer
        // faces flush with the deck's edges.
        float y = deckCentre.Y + height * 0.5f + 0.1f, half = deckSize.X * 0.5f;
        solid(set, "WallL", new Vector3(-half + 0.04f, y, deckCentre.Z), new Vector3(0.08f, height, deckSize.Y), material);
        solid(set, "WallR", new Vector3(half - 0.04f, y, deckCentre.Z), new Vector3(0.08f, height, deckSize.Y), material);
        solid(set, "WallF", new Vector3(0f, y, deckCentre.Z + deckSize.Y * 0.5f - 0.04f), new Vector3(deckSize.X, height, 0.08f), material);
        t.trailerFrames = [frame];
        // The trailer keeps its reference in trailerFrames, so the set can still be reached while
        // inactive.
        set.SetActive(false);
    }

    /// <summary>A bar across the first or last axle, on the body; the trailer's chassis steps it.</summary>
    static TzVehicleAntiRollBar antiRoll(TzTrailer t, WheelCollider left, WheelCollider right)
    {
        var bar = t.gameObject.AddComponent<TzVehicleAntiRollBar>();
        bar.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        bar.wheelL = left;
        bar.wheelR = right;
        return bar;
    }

    /// <summary>Three axles of twin-width wheels: colliders on the body, pivots placed on the ground, meshes spun.</summary>
    static void wheels(TzTrailer t, float[] axles, float radius, float halfTrack)
    {
        // chassis must have set both components, and axles needs three entries, front to rear; a
        // shorter array throws in the loop.
        var control = t.trailerControl!;
        var visuals = t.trailerVisuals!;
        var tyre = new Material(tyreColor, "Tyre");
        var colliders = new WheelCollider[6];
        var pivots = new Transform[6];
        var meshes = new Transform[6];
        for (int k = 0; k < 6; k++)
        {
            // Wheels go in left and right pairs from the front axle back: k = 3 gives axle 1 and
            // side 1, named R02. The assignments after the loop rely on this order.
            int axle = k / 2;
            float side = k % 2 == 0 ? -1f : 1f;
            string name = (side < 0 ? "L" : "R") + "0" + (axle + 1);
            var w = new GameObject("WheelCol" + name, t.transform);
            // The suspension's target of 0.5 over 0.3 of travel rests the wheel 0.15 below this
            // point. With radius 0.47 the centre goes from 0.65 to 0.50, which leaves the tyre's
            // underside 0.03 above the origin's level.
            w.transform.localPosition = new Vector3(side * halfTrack, radius + 0.18f, axles[axle]);
            var c = w.AddComponent<WheelCollider>();
            c.radius = radius;
            c.mass = 60f;
            c.suspensionDistance = 0.3f;
            c.suspensionSpring = new JointSpring(120000f, 14000f, 0.5f);
            colliders[k] = c;
            var pivot = new GameObject("Pivot" + name, t.transform);
            pivot.transform.localPosition = new Vector3(side * (halfTrack + 0.12f), radius, axles[axle]);
            // The spinning part hangs under the pivot, so the wheel can turn without disturbing
            // the pivot's placement.
            var spin = new GameObject("Mesh" + name, pivot.transform);
            var rim = new MeshBuilder();
            rim.AddCylinder(new Vector3(0f, -0.2f, 0f), radius, 0.4f, 18, tyreColor);
            // Slightly longer than the tyre's cylinder, 0.42 against 0.4, so the rim shows at both
            // faces; the spoke bar at 0.44 stands out past the rim in turn.
            rim.AddCylinder(new Vector3(0f, -0.21f, 0f), radius * 0.55f, 0.42f, 12, rimColor);
            // A spoke bar so the turning shows.
            rim.AddBox(new Vector3(0f, 0f, 0f), new Vector3(radius * 1.5f, 0.44f, 0.1f), rimColor);
            var shape = MeshBuilder.CreateObject("Tyre", rim.ToMesh("TrailerWheel"), tyre, spin.transform);
            // The cylinders are built along y; a quarter turn about z lays them along the axle. It
            // is set on this child so that the spinning parent starts unrotated.
            shape.transform.localRotation = Quat.Euler(0f, 0f, 90f);
            pivots[k] = pivot.transform;
            meshes[k] = spin.transform;
        }
        (control.wheelColL01, control.wheelColR01, control.wheelColL02, control.wheelColR02, control.wheelColL03, control.wheelColR03) =
            (colliders[0], colliders[1], colliders[2], colliders[3], colliders[4], colliders[5]);
        // The bars join the wheels of the first and last axles; the middle axle, colliders 2 and
        // 3, has none.
        control.antiRollFront = antiRoll(t, colliders[0], colliders[1]);
        control.antiRollRear = antiRoll(t, colliders[4], colliders[5]);
        (visuals.pivotL01, visuals.pivotR01, visuals.pivotL02, visuals.pivotR02, visuals.pivotL03, visuals.pivotR03) =
            (pivots[0], pivots[1], pivots[2], pivots[3], pivots[4], pivots[5]);
        (visuals.meshL01, visuals.meshR01, visuals.meshL02, visuals.meshR02, visuals.meshL03, visuals.meshR03) =
            (meshes[0], meshes[1], meshes[2], meshes[3], meshes[4], meshes[5]);
        // Passing true includes inactive objects, which brings in the hidden walls. The array is
        // fixed here, so a collider added later is not in it.
        visuals.ignoredColliders = t.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger).ToArray();
    }
}
