using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The visual parts around a machine's wheels: the wheels of model-only axles and the shadow plane.</summary>
public static class VehicleWheelDressing
{
    /// <summary>
    /// Each wheel of a model-only axle is hung under a pivot of its own and copies the turn of the driven wheel on
    /// its side, of the nearer axle; a wheel nearer the steered front axle also takes part of its steering.
    /// </summary>
    public static void extraWheels(GameObject template, TzVehicleControl control, TzVehicleVisuals v)
    {
        var model = template.transform.Find("Model");
        if (model == null || control.wheelFL == null || control.wheelRL == null) return;
        float frontZ = control.wheelFL!.transform.localPosition.Z, rearZ = control.wheelRL!.transform.localPosition.Z;
        for (int axle = 0; ; axle++)
        {
            var left = model!.Find(VehicleModel.ExtraWheelName(axle, -1f));
            var right = model.Find(VehicleModel.ExtraWheelName(axle, 1f));
            if (left == null && right == null) return;
            foreach (var (wheel, side) in new[] { (left, -1f), (right, 1f) })
            {
                if (wheel == null) continue;
                float z = template.transform.InverseTransformPoint(wheel!.position).Z;
                bool front = MathF.Abs(z - frontZ) < MathF.Abs(z - rearZ);
                var source = front ? (side < 0f ? v.meshFL : v.meshFR) : (side < 0f ? v.meshRL : v.meshRR);
                if (source == null) continue;
                var pivot = new GameObject("Pivot" + wheel.gameObject.name, template.transform);
                pivot.transform.localPosition = template.transform.InverseTransformPoint(wheel.position);
                wheel.SetParent(pivot.transform, false);
                wheel.localPosition = Vector3.Zero;
                var rotator = wheel.gameObject.AddComponent<TzWheelRotator>();
                rotator.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
                rotator.alwaysUpdate = true;
                // After the visuals have placed and spun the driven wheels.
                rotator.componentPriority = 35;
                rotator.sourceWheel = source;
                rotator.steeringRotation = front;
            }
        }
    }

    /// <summary>A soft dark plane under the machine, laid on the ground by the visuals each frame.</summary>
    public static void shadow(GameObject template, TzVehicleControl control, TzVehicleVisuals v)
    {
        if (control.vehicleTrigger == null) return;
        var outline = control.vehicleTrigger!;
        var b = new MeshBuilder();
        b.AddFace(new Vector3(outline.center.X, 0f, outline.center.Z), Vector3.UnitY, Vector3.UnitZ,
            outline.size.X * 0.5f, outline.size.Z * 0.5f, Color.black);
        var material = new Material(Shader.Find("Unlit/Transparent"), "ShadowPlane") { color = new Color(0f, 0f, 0f, 0.3f), transparent = true };
        var go = MeshBuilder.CreateObject("ShadowPlane", b.ToMesh(template.name + "_ShadowPlane"), material, template.transform);
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer!.shadowCastingMode = ShadowCastingMode.Off;
            renderer.receiveShadows = false;
        }
        v.shadowParent = go.transform;
    }
}
