using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Turns a <see cref="VehicleSpec"/> into a vehicle template: body, outline, wheels, driving components, model and camera places.</summary>
public static partial class FleetBuilder
{
    public const string TemplateFolder = "Objects/Vehicles/";

    public static TzVehicle Build(VehicleSpec spec, Material material, Vector3 startPosition, float startYaw)
    {
        var go = GameObject.CreateTemplate(spec.id);
        var vehicle = go.AddComponent<TzVehicle>();
        vehicle.vehicleID = spec.id;
        vehicle.vehicleType = spec.type;
        vehicle.unlockedFromStart = spec.unlockedFromStart;
        vehicle.startPosition = startPosition;
        vehicle.startRotation = new Vector3(0f, startYaw, 0f);
        vehicle.vehicleData = new TzVehicleData
        {
            vehicleName = spec.id + "_name",
            vehicleNameTech = spec.id + "_nameTech",
            vehicleInfo = spec.id + "_info",
            vehicleRenderingSmall = "VehicleIcon_" + spec.id,
            vehicleRenderingBig = "VehicleImage_" + spec.id,
            vehiclePrice = spec.price,
            vehicleDeliveryCosts = spec.delivery,
        };

        var body = go.AddComponent<Rigidbody>();
        body.mass = spec.mass;
        var hull = go.AddComponent<BoxCollider>();
        hull.center = spec.bodyCentre;
        hull.size = spec.bodySize;

        var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
        outline.isTrigger = true;
        outline.center = spec.bodyCentre + new Vector3(0f, 0.2f, 0f);
        outline.size = new Vector3(spec.halfTrack * 2f + spec.wheelWidth, spec.bodySize.Y + 1f, spec.bodySize.Z) + new Vector3(0.3f, 0f, 0.3f);

        var com = go.CreateChild("CenterOfMass").transform;
        com.localPosition = new Vector3(0f, spec.centreOfMassY, (spec.frontZ + spec.rearZ) * 0.5f);

        var control = go.AddComponent<TzVehicleControl>();
        control.functionGroup = "drive";
        control.componentPriority = 0;
        control.vehicleTrigger = outline;
        control.centerOfMass = com;
        control.steerMax01 = spec.steerMax;
        control.steerMax02 = spec.steerMax2;
        control.maxSpeedForward = spec.maxSpeedForward;
        control.maxSpeedBackward = spec.maxSpeedBackward;
        control.motorBalance = spec.motorBalance;
        control.airDrag = spec.airDrag;
        control.frictionDrag = spec.frictionDrag;
        control.hingeSteering = spec.steering == TzSteeringModel.HingeSteering;
        vehicle.vehicleControl = control;

        var model = new VehicleModel(go.CreateChild("Model").transform, material, spec);
        if (spec.type == TzVehicleType.Static)
        {
            // A machine that stands on its site: no wheels, no driving.
            spec.model(model);
            cameraTargets(go, spec);
            Resources.Register(TemplateFolder + spec.id, go);
            return vehicle;
        }

        var input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        input.componentPriority = -10;
        input.steeringModel = spec.tracks ? TzSteeringModel.TrackDrive : spec.steering;
        input.inertiaEnabled = true;
        vehicle.vehicleInput = input;

        control.wheelFL = wheel(go, model, "WheelFL", -1f, spec.frontZ, spec, true);
        control.wheelFR = wheel(go, model, "WheelFR", 1f, spec.frontZ, spec, true);
        control.wheelRL = wheel(go, model, "WheelRL", -1f, spec.rearZ, spec, false);
        control.wheelRR = wheel(go, model, "WheelRR", 1f, spec.rearZ, spec, false);
        if (spec.tracks)
        {
            float third = (spec.frontZ - spec.rearZ) / 3f;
            control.trackWheelMFL = wheel(go, model, "WheelMFL", -1f, spec.frontZ - third, spec, false);
            control.trackWheelMFR = wheel(go, model, "WheelMFR", 1f, spec.frontZ - third, spec, false);
            control.trackWheelMRL = wheel(go, model, "WheelMRL", -1f, spec.rearZ + third, spec, false);
            control.trackWheelMRR = wheel(go, model, "WheelMRR", 1f, spec.rearZ + third, spec, false);
        }
        control.antiRollFront = antiRoll(go, control.wheelFL, control.wheelFR);
        control.antiRollRear = antiRoll(go, control.wheelRL, control.wheelRR);

        spec.model(model);
        model.modelWheels();
        MachineryParts.Attach(go, spec.id);
        TrailerHitches.Attach(go, spec.id);
        VehicleDressing.Attach(go);
        cameraTargets(go, spec);
        Resources.Register(TemplateFolder + spec.id, go);
        return vehicle;
    }

    static TzVehicleAntiRollBar antiRoll(GameObject go, TzVehicleWheel? left, TzVehicleWheel? right)
    {
        var bar = go.AddComponent<TzVehicleAntiRollBar>();
        bar.functionGroup = "drive";
        bar.componentPriority = 20;
        bindAntiRoll(bar, left, right);
        return bar;
    }

    static partial void bindAntiRoll(TzVehicleAntiRollBar bar, TzVehicleWheel? left, TzVehicleWheel? right);

    static TzVehicleWheel wheel(GameObject go, VehicleModel model, string name, float side, float z, VehicleSpec spec, bool front)
    {
        var w = go.CreateChild(name);
        w.transform.localPosition = new Vector3(side * spec.halfTrack, spec.wheelRadius + spec.suspension * 0.5f, z);
        var component = w.AddComponent<TzVehicleWheel>();
        component.functionGroup = "drive";
        component.componentPriority = 10;
        component.torque = spec.wheelTorque;
        configureCollider(w, spec, front);
        if (!spec.tracks)
        {
            model.part("Mesh", Vector3.Zero, b => model.wheel(b, side * spec.wheelWidth * 0.5f, 0f, 0f), w.transform)
                .localPosition = new Vector3(0f, -spec.suspension * 0.5f, 0f);
        }
        return component;
    }

    static partial void configureCollider(GameObject wheel, VehicleSpec spec, bool front);

    static void cameraTargets(GameObject go, VehicleSpec spec)
    {
        var orbit = go.CreateChild("CameraOrbit").AddComponent<TzCameraTarget>();
        orbit.transform.localPosition = new Vector3(0f, spec.bodySize.Y * 0.8f, 0f);
        orbit.cameraType = TzCameraType.OrbitCamera;
        orbit.cameraName = "camera_orbit";
        orbit.defaultTargetForVehicleMode = true;
        orbit.vehicleMode = "drive";
        orbit.orbitCamMinDistance = spec.orbitMin;
        orbit.orbitCamMaxDistance = spec.orbitMax;
        orbit.orbitStartDistance = spec.orbitMax * 0.85f;
        orbit.orbitAllowFollow = true;
        orbit.orbitEnableFollowOnDefault = true;
        orbit.allowSpeedZoom = true;
        orbit.fieldOfView = 55f;

        var cockpit = go.CreateChild("CameraCockpit").AddComponent<TzCameraTarget>();
        cockpit.transform.localPosition = spec.cockpit;
        cockpit.transform.localRotation = Quat.Euler(8f, 0f, 0f);
        cockpit.cameraType = TzCameraType.CockpitCamera;
        cockpit.vehicleMode = "drive";
        cockpit.cameraName = "camera_cockpit";
        cockpit.fieldOfView = 65f;

        var top = go.CreateChild("CameraTop").AddComponent<TzCameraTarget>();
        top.transform.localPosition = new Vector3(0f, 14f, -10f);
        top.transform.localRotation = Quat.Euler(52f, 0f, 0f);
        top.cameraType = TzCameraType.TopCamera;
        top.vehicleMode = "drive";
        top.cameraName = "camera_top";
        top.fieldOfView = 50f;
    }
}
