using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// What every drivable machine of the fleet carries besides its driving parts: its engine and driving sounds,
/// the visual layer that stands the wheel meshes on the ground and spins them, and its driver aids. Added to a
/// vehicle template after its model and wheels are built.
/// </summary>
public static class VehicleDressing
{
    public static void Attach(GameObject template)
    {
        var vehicle = template.GetComponent<TzVehicle>();
        var control = template.GetComponent<TzVehicleControl>();
        if (vehicle == null || control == null || vehicle!.vehicleType == TzVehicleType.Static) return;
        if (template.GetComponent<TzVehicleSound>() != null) return;
        settings(template, control!);
        visuals(template, control!);
        sound(template);
    }

    static void settings(GameObject template, TzVehicleControl control)
    {
        var s = template.AddComponent<TzVehicleSettings>();
        s.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        s.componentPriority = -5;
        s.hasTractionModes = 0;
        // The driven axle the template was tuned with.
        s.mainTractionAxle = control.motorBalance <= 0.01f ? 0 : control.motorBalance >= 0.99f ? 1 : 2;
        s.tractionAxle = s.mainTractionAxle;
    }

    /// <summary>Each wheel's mesh is re-hung under a pivot on the body, so it can be placed on the ground without moving the wheel collider.</summary>
    static void visuals(GameObject template, TzVehicleControl control)
    {
        var v = template.AddComponent<TzVehicleVisuals>();
        v.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        v.alwaysUpdate = true;
        v.componentPriority = 30;
        v.skidmarksWidth = 0.4f;
        (v.pivotFL, v.meshFL) = pivot(template, control.wheelFL, "FL");
        (v.pivotFR, v.meshFR) = pivot(template, control.wheelFR, "FR");
        (v.pivotRL, v.meshRL) = pivot(template, control.wheelRL, "RL");
        (v.pivotRR, v.meshRR) = pivot(template, control.wheelRR, "RR");
        v.ignoredColliders = template.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger).ToArray();
        var type = template.GetComponent<TzVehicle>()!.vehicleType;
        if (type == TzVehicleType.Forklift)
        {
            // The forklift steers with its rear wheels: their pivots turn with the steering.
            v.steeringPivotL = v.pivotRL;
            v.steeringPivotR = v.pivotRR;
        }
        if (type == TzVehicleType.Roller)
        {
            v.rollerDrum = template.transform.FindDeep(RollerArticulation.DrumModel);
            v.drumWheelColFL = TzVehicleVisuals.colliderOf(control.wheelFL);
            v.drumWheelColFR = TzVehicleVisuals.colliderOf(control.wheelFR);
            v.confJoint = control.configJoint;
        }
        // Levers drive a tracked machine; only a steered machine's wheel turns in the cab.
        if (type != TzVehicleType.TrackDrive) v.steeringWheel = template.transform.FindDeep("SteeringWheel");
        VehicleWheelDressing.extraWheels(template, control, v);
        VehicleWheelDressing.shadow(template, control, v);
    }

    static (Transform?, Transform?) pivot(GameObject template, TzVehicleWheel? wheel, string corner)
    {
        if (wheel == null) return (null, null);
        var mesh = wheel!.transform.Find("Mesh");
        if (mesh == null) return (null, null);
        var p = new GameObject("Pivot" + corner, template.transform);
        p.transform.localPosition = template.transform.InverseTransformPoint(mesh!.position);
        p.transform.localRotation = Quaternion.Identity;
        mesh.SetParent(p.transform, false);
        mesh.localPosition = Vector3.Zero;
        return (p.transform, mesh);
    }

    static void sound(GameObject template)
    {
        var s = template.AddComponent<TzVehicleSound>();
        s.functionGroup = TzVehicle.DEFAULT_VEHICLE_MODE;
        s.alwaysUpdate = true;
        s.componentPriority = 40;
        s.engineAudio = VehicleSoundBank.get("engineLoop");
        s.engineStartAudio = VehicleSoundBank.get("engineStart");
        s.engineStartOffset = 0.15f;
        s.engineExtraAudio = VehicleSoundBank.get("engineLoad");
        s.transmissionAudio = VehicleSoundBank.get("gearClunk");
        s.breakAudio = VehicleSoundBank.get("brakeSqueal");
        s.skidAudio = VehicleSoundBank.get("tyreSqueal");
        s.bodyDragAudio = VehicleSoundBank.get("bodyScrape");
        s.backwardsBeepAudio = VehicleSoundBank.get("reverseBeep");
        s.compressorSound = VehicleSoundBank.get("compressor");
        s.wheelBumpAudioClip = VehicleSoundBank.get("wheelBump");
        s.bodyImpactAudioClip = VehicleSoundBank.get("bodyImpact");
        s.breakMinVolume = 0.35f;
        s.breakMaxVolume = 0.6f;
    }
}
