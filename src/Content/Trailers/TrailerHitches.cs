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
        var steel = new Material(new Color(0.2f, 0.2f, 0.22f), "FifthWheel");
        var plate = MeshBuilder.CreateObject("FifthWheel", MeshBuilder.Cylinder(0.55f, 0.12f, 16, new Color(0.2f, 0.2f, 0.22f), "FifthWheel"), steel, point.transform);
        plate.transform.localPosition = new Vector3(0f, -0.14f, 0f);
    }

    /// <summary>
    /// Over the rearmost wheels, at the kingpin height above the ground those wheels stand on (their resting
    /// centre less the radius); without wheel colliders, 2.5 m behind the origin.
    /// </summary>
    public static Vector3 hitchPoint(GameObject template)
    {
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
