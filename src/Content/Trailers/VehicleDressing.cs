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
        var type = template.GetComponent<TzVehicle>()!.vehicleType;
        // Tracks cover their wheels, which have no meshes; an empty pivot per corner still measures the ground
        // speed that scrolls the belts.
        bool bare = type == TzVehicleType.TrackDrive;
        (v.pivotFL, v.meshFL) = pivot(template, control.wheelFL, "FL", bare);
        (v.pivotFR, v.meshFR) = pivot(template, control.wheelFR, "FR", bare);
        (v.pivotRL, v.meshRL) = pivot(template, control.wheelRL, "RL", bare);
        (v.pivotRR, v.meshRR) = pivot(template, control.wheelRR, "RR", bare);
        v.ignoredColliders = template.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger).ToArray();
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
        if (type == TzVehicleType.TrackDrive)
        {
            v.trackDriveLeftRenderer = belt(template, VehicleModel.TrackLeft);
            v.trackDriveRightRenderer = belt(template, VehicleModel.TrackRight);
            // The belt's texture repeats once per cleat: one metre of ground is that many repeats.
            v.trackDriveMovementSpeed = 1f / VehicleModel.TrackPitch;
        }
        // Levers drive a tracked machine; only a steered machine's wheel turns in the cab.
        if (type != TzVehicleType.TrackDrive) v.steeringWheel = template.transform.FindDeep("SteeringWheel");
        VehicleWheelDressing.extraWheels(template, control, v);
        VehicleWheelDressing.shadow(template, control, v);
    }

    static MeshRenderer? belt(GameObject template, string name)
    {
        var t = template.transform.FindDeep(name);
        return t != null ? t.GetComponent<MeshRenderer>() : null;
    }

    static (Transform?, Transform?) pivot(GameObject template, TzVehicleWheel? wheel, string corner, bool withoutMesh)
    {
        if (wheel == null) return (null, null);
        var mesh = wheel!.transform.Find("Mesh");
        if (mesh == null && !withoutMesh) return (null, null);
        var p = new GameObject("Pivot" + corner, template.transform);
        p.transform.localPosition = template.transform.InverseTransformPoint(mesh != null ? mesh!.position : wheel.transform.position);
        p.transform.localRotation = Quaternion.Identity;
        if (mesh == null) return (p.transform, null);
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
