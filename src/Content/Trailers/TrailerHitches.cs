using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The hitch of the trucks that pull the fleet's trailers, added to a truck template after its model is built:
/// a fifth wheel over the rear axle at the trailers' kingpin height above the ground, in the "drive" mode.
/// </summary>
public static class TrailerHitches
{
    public const string LOW_LOADER_TRUCK_ID = "lowLoaderTruck_IOS";
    public const string HALFPIPE_TRUCK_ID = "halfpipeTruck_IOS";

    /// <summary>Which trailer each hitch truck pulls, by vehicle id.</summary>
    public static readonly (string truck, string trailer)[] pairs =
    [
        (LOW_LOADER_TRUCK_ID, TrailerTemplates.LOW_LOADER_ID),
        (HALFPIPE_TRUCK_ID, TrailerTemplates.HALFPIPE_ID),
    ];

    /// <summary>Adds the hitch to the template of a truck that pulls a trailer; any other vehicle is left alone.</summary>
    public static void Attach(GameObject template, string vehicleId)
    {
        if (!pairs.Any(p => p.truck == vehicleId)) return;
        if (template.GetComponent<TzTruckConnector>() != null) return;
        var vehicle = template.GetComponent<TzVehicle>();
        if (vehicle == null)
        {
            Log.Warning($"TrailerHitches: \"{template.name}\" is no vehicle, no hitch added");
            return;
        }
        var hitch = template.AddComponent<TzTruckConnector>();
        hitch.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        hitch.componentPriority = 50;
        var point = new GameObject("HitchPoint", template.transform);
        point.transform.localPosition = hitchPoint(template);
        hitch.triggerPosition = point.transform;
        hitch.connectorTriggerSize = new Vector3(1.2f, 1.2f, 1.6f);
        clearUnderNeck(template, point.transform.localPosition);
    }

    /// <summary>
    /// A tractor's body is only its cab and a low frame behind it: one box over the whole truck would keep a
    /// trailer's neck from passing over the fifth wheel.
    /// </summary>
    static void clearUnderNeck(GameObject template, Vector3 hitch)
    {
        var hull = template.GetComponents<BoxCollider>().FirstOrDefault(c => !c.isTrigger);
        if (hull == null) return;
        float bottom = hull!.center.Y - hull.size.Y * 0.5f, top = hull.center.Y + hull.size.Y * 0.5f;
        float front = hull.center.Z + hull.size.Z * 0.5f;
        float frameTop = hitch.Y - 0.2f, cabRear = MathF.Min(front - 1f, hitch.Z + 1.5f);
        if (frameTop <= bottom) return;
        hull.center = new Vector3(hull.center.X, (bottom + frameTop) * 0.5f, hull.center.Z);
        hull.size = new Vector3(hull.size.X, frameTop - bottom, hull.size.Z);
        var cab = new GameObject("CabCollider", template.transform).AddComponent<BoxCollider>();
        cab.center = new Vector3(hull.center.X, (bottom + top) * 0.5f, (cabRear + front) * 0.5f);
        cab.size = new Vector3(hull.size.X, top - bottom, front - cabRear);
    }

    /// <summary>
    /// On top of the model's fifth wheel when it has one; else over the rearmost wheels at the kingpin height
    /// above the ground they stand on (their resting centre less the radius); without wheels, 2.5 m behind the origin.
    /// </summary>
    public static Vector3 hitchPoint(GameObject template)
    {
        var plate = template.transform.FindDeep("FifthWheel");
        if (plate != null)
        {
            var p = template.transform.InverseTransformPoint(plate!.position);
            return new Vector3(0f, p.Y + 0.12f, p.Z);
        }
        var wheels = template.GetComponentsInChildren<WheelCollider>(true);
        if (wheels.Length == 0) return new Vector3(0f, TrailerTemplates.KINGPIN_HEIGHT, -2.5f);
        var root = template.transform;
        float rearZ = float.MaxValue, ground = float.MaxValue;
        foreach (var w in wheels)
        {
            var p = root.InverseTransformPoint(w.transform.position);
            rearZ = MathF.Min(rearZ, p.Z);
            ground = MathF.Min(ground, p.Y - w.suspensionDistance * (1f - w.suspensionSpring.targetPosition) - w.radius);
        }
        return new Vector3(0f, ground + TrailerTemplates.KINGPIN_HEIGHT, rearZ + 0.3f);
    }
}
