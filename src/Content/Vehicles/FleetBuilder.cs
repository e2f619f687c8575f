/*
 * Assembles one vehicle template per blueprint and registers it under its id. Build adds the body,
 * outline and control first, then splits: a static machine gets its model, parts and cameras and
 * returns early, while a driving one also gets input, wheels and anti-roll bars. The wheel
 * colliders and the binding of the bars sit in the other half of this partial class, reached
 * through two partial methods. Order matters throughout, because later steps read wheels, model
 * parts and the cab set up by earlier ones.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>Turns a <see cref="VehicleBlueprint"/> into a vehicle template: body, outline, wheels, driving components, model and camera places.</summary>
public static partial class FleetBuilder
{
    /// <summary>
    /// Prefix of the path a template is registered under, followed by the blueprint's id.
    /// </summary>
    public const string TemplateFolder = "Objects/Vehicles/";

    public static TzVehicle Build(VehicleBlueprint blueprint, Material material, Vector3 startPosition, float startYaw)
    {
        var go = GameObject.CreateTemplate(blueprint.id);
        var vehicle = go.AddComponent<TzVehicle>();
        vehicle.vehicleID = blueprint.id;
        vehicle.vehicleType = blueprint.type;
        vehicle.unlockedFromStart = blueprint.unlockedFromStart;
        vehicle.startPosition = startPosition;
        vehicle.startRotation = new Vector3(0f, startYaw, 0f);
        // The text and picture fields hold names derived from the id, not the content itself: id
        // "digger" gives "digger_name" and "VehicleIcon_digger". Renaming an id also changes the
        // template path and what is passed to the parts and hitches.
        vehicle.vehicleData = new TzVehicleData
        {
            vehicleName = blueprint.id + "_name",
            vehicleNameTech = blueprint.id + "_nameTech",
            vehicleInfo = blueprint.id + "_info",
            vehicleRenderingSmall = "VehicleIcon_" + blueprint.id,
            vehicleRenderingBig = "VehicleImage_" + blueprint.id,
            vehiclePrice = blueprint.price,
            vehicleDeliveryCosts = blueprint.delivery,
        };

        var body = go.AddComponent<Rigidbody>();
        body.mass = blueprint.mass;
        // The solid shape that takes part in collisions; the larger outline below is a trigger and
        // blocks nothing.
        var hull = go.AddComponent<BoxCollider>();
        hull.center = blueprint.bodyCentre;
        hull.size = blueprint.bodySize;

        var outline = go.CreateChild("VehicleTrigger").AddComponent<BoxCollider>();
        outline.isTrigger = true;
        // Raised by 0.2 and made 1 higher than the hull, the outline reaches 0.3 below it and 0.7
        // above.
        outline.center = blueprint.bodyCentre + new Vector3(0f, 0.2f, 0f);
        // The width comes from the wheels, not the body: a half track of 1 and wheels 0.4 wide
        // give 2.4, plus 0.3 of margin. The shadow plane takes its size from this box too.
        outline.size = new Vector3(blueprint.halfTrack * 2f + blueprint.wheelWidth, blueprint.bodySize.Y + 1f, blueprint.bodySize.Z) + new Vector3(0.3f, 0f, 0.3f);

        var com = go.CreateChild("CenterOfMass").transform;
        // Midway between the axles whatever the body's shape: axles at 2 and -1.5 put it at 0.25.
        com.localPosition = new Vector3(0f, blueprint.centreOfMassY, (blueprint.frontZ + blueprint.rearZ) * 0.5f);

        var control = go.AddComponent<TzVehicleControl>();
        control.functionGroup = "drive";
        // Priorities set the order within a step, lower first: input at -10, this control at 0,
        // wheels at 10, anti-roll bars at 20. Each then works on what the one before has produced.
        control.componentPriority = 0;
        control.vehicleTrigger = outline;
        control.centerOfMass = com;
        control.steerMax01 = blueprint.steerMax;
        control.steerMax02 = blueprint.steerMax2;
        control.maxSpeedForward = blueprint.maxSpeedForward;
        control.maxSpeedBackward = blueprint.maxSpeedBackward;
        control.motorBalance = blueprint.motorBalance;
        control.airDrag = blueprint.airDrag;
        control.frictionDrag = blueprint.frictionDrag;
        // Tracks stop on their own brake slip as soon as the levers are released; wheels coast.
        if (!blueprint.tracks) control.rollingFrictionSlip = rollingFrictionSlip(blueprint, control.brakeForceFactor);
        control.hingeSteering = blueprint.steering == TzSteeringModel.HingeSteering;
        vehicle.vehicleControl = control;

        var model = new VehicleModel(go.CreateChild("Model").transform, material, blueprint);
        // The control stays on a static machine, but its wheels and the vehicle's input are left
        // unset, so code that handles all types has to allow for null there.
        if (blueprint.type == TzVehicleType.Static)
        {
            // A machine that stands on its site: no wheels, no driving.
            blueprint.model(model);
            MachineryParts.Attach(go, blueprint.id);
            MachineryLights.Attach(go, blueprint, material, model.driverCab);
            cameraTargets(go, blueprint, model);
            ModeCameraTargets.AddForWorkingModes(go);
            Resources.Register(TemplateFolder + blueprint.id, go);
            return vehicle;
        }

        var input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        input.componentPriority = -10;
        // A tracked machine gets TrackDrive whatever steering its blueprint names.
        input.steeringModel = blueprint.tracks ? TzSteeringModel.TrackDrive : blueprint.steering;
        input.inertiaEnabled = true;
        vehicle.vehicleInput = input;

        // The wheels come before the anti-roll bars, which look up their colliders, and before the
        // roller's articulation, which is handed the control. Side -1 is left and 1 is right.
        control.wheelFL = wheel(go, model, "WheelFL", -1f, blueprint.frontZ, blueprint, true);
        control.wheelFR = wheel(go, model, "WheelFR", 1f, blueprint.frontZ, blueprint, true);
        control.wheelRL = wheel(go, model, "WheelRL", -1f, blueprint.rearZ, blueprint, false);
        control.wheelRR = wheel(go, model, "WheelRR", 1f, blueprint.rearZ, blueprint, false);
        if (blueprint.tracks)
        {
            // Two more wheels a side split the wheelbase into equal thirds: axles at 1.5 and -1.5
            // put them at 0.5 and -0.5. That makes eight wheels, the number configureCollider
            // divides a tracked machine's mass by.
            float third = (blueprint.frontZ - blueprint.rearZ) / 3f;
            control.trackWheelMFL = wheel(go, model, "WheelMFL", -1f, blueprint.frontZ - third, blueprint, false);
            control.trackWheelMFR = wheel(go, model, "WheelMFR", 1f, blueprint.frontZ - third, blueprint, false);
            control.trackWheelMRL = wheel(go, model, "WheelMRL", -1f, blueprint.rearZ + third, blueprint, false);
            control.trackWheelMRR = wheel(go, model, "WheelMRR", 1f, blueprint.rearZ + third, blueprint, false);
        }
        // The roller's drum is one rigid roll: no anti-roll bar across it.
        if (blueprint.type != TzVehicleType.Roller) control.antiRollFront = antiRoll(go, control.wheelFL, control.wheelFR);
        // On tracks the bars join only the outermost pairs; the middle wheels have none.
        control.antiRollRear = antiRoll(go, control.wheelRL, control.wheelRR);

        // Runs before the lights and cameras, which read model.driverCab, as the blueprint's
        // drawing code may set it.
        blueprint.model(model);
        if (blueprint.type == TzVehicleType.Roller) RollerArticulation.Build(go, blueprint, control);
        model.modelWheels();
        MachineryParts.Attach(go, blueprint.id);
        TrailerHitches.Attach(go, blueprint.id);
        VehicleDressing.Attach(go);
        MachineryEffects.WheelDust(go, blueprint.halfTrack, blueprint.rearZ, blueprint.wheelRadius);
        MachineryLights.Attach(go, blueprint, material, model.driverCab);
        cameraTargets(go, blueprint, model);
        ModeCameraTargets.AddForWorkingModes(go);
        // Registered last, so a template found under this path is complete.
        Resources.Register(TemplateFolder + blueprint.id, go);
        return vehicle;
    }

    /// <summary>
    /// The brake slip the control adds while the accelerator is released, sized so that it slows the machine by its
    /// coasting deceleration: each wheel's brake torque for a slip s is wheel mass × s / (step × radius), and the
    /// wheels weigh 1/150 of the machine (see the wheel colliders), so the deceleration is wheels × s / (150 × step × radius²).
    /// </summary>
    static float rollingFrictionSlip(VehicleBlueprint blueprint, float brakeForceFactor)
    {
        // The summary's formula solved for the slip, with 4 as the wheel count, so it fits wheeled
        // machines only. With radius 0.5, step 0.02, factor 1 and a deceleration of 1 it gives 150
        // × 0.02 × 0.25 / 4 = 0.1875. The 1/150 share holds from a mass of 3,000 upwards; below
        // that configureCollider keeps the wheel mass at 20.
        float r = blueprint.wheelRadius;
        return blueprint.coastDeceleration * brakeForceFactor * WheelMassShare * Time.fixedDeltaTime * r * r / 4f;
    }

    static TzVehicleAntiRollBar antiRoll(GameObject go, TzVehicleWheel? left, TzVehicleWheel? right)
    {
        // Added to the vehicle itself, so front and rear bars are two components on one object,
        // told apart only by the control's fields.
        var bar = go.AddComponent<TzVehicleAntiRollBar>();
        bar.functionGroup = "drive";
        bar.componentPriority = 20;
        bindAntiRoll(bar, left, right);
        return bar;
    }

    /// <summary>
    /// A partial method without a body is dropped together with its calls, so removing the
    /// implementation would still compile and leave the bars without wheels.
    /// </summary>
    static partial void bindAntiRoll(TzVehicleAntiRollBar bar, TzVehicleWheel? left, TzVehicleWheel? right);

    static TzVehicleWheel wheel(GameObject go, VehicleModel model, string name, float side, float z, VehicleBlueprint blueprint, bool front)
    {
        var w = go.CreateChild(name);
        // The mount sits half the suspension travel above the hub's resting height: radius 0.5 and
        // travel 0.3 give 0.65. At half travel, the spring's target position, the hub is at 0.5
        // and the tyre just touches the ground.
        w.transform.localPosition = new Vector3(side * blueprint.halfTrack, blueprint.wheelRadius + blueprint.suspension * 0.5f, z);
        var component = w.AddComponent<TzVehicleWheel>();
        component.functionGroup = "drive";
        component.componentPriority = 10;
        component.torque = blueprint.wheelTorque;
        // Called for undrawn wheels as well, since they still carry the machine. It adds the
        // WheelCollider that bindAntiRoll later fetches.
        configureCollider(w, blueprint, front);
        // Tracks cover their wheels, and the roller's drum is drawn as one part across its two wheel colliders.
        if (!blueprint.tracks && !(blueprint.type == TzVehicleType.Roller && front))
        {
            // Lowered by half the travel, the mesh shows the wheel at its resting height and not
            // at the mount.
            model.part("Mesh", Vector3.Zero, b => model.wheel(b, side * blueprint.wheelWidth * 0.5f, 0f, 0f), w.transform)
                .localPosition = new Vector3(0f, -blueprint.suspension * 0.5f, 0f);
        }
        return component;
    }

    static partial void configureCollider(GameObject wheel, VehicleBlueprint blueprint, bool front);

    static void cameraTargets(GameObject go, VehicleBlueprint blueprint, VehicleModel model)
    {
        var orbit = go.CreateChild("CameraOrbit").AddComponent<TzCameraTarget>();
        orbit.transform.localPosition = new Vector3(0f, blueprint.bodySize.Y * 0.8f, 0f);
        orbit.cameraType = TzCameraType.OrbitCamera;
        orbit.cameraName = "camera_orbit";
        orbit.defaultTargetForVehicleMode = true;
        orbit.vehicleMode = "drive";
        orbit.orbitCamMinDistance = blueprint.orbitMin;
        orbit.orbitCamMaxDistance = blueprint.orbitMax;
        // Starts at 85 % of the largest distance, 17 for a maximum of 20; orbitMin has to stay
        // below that for the start to lie in range.
        orbit.orbitStartDistance = blueprint.orbitMax * 0.85f;
        orbit.orbitAllowFollow = true;
        orbit.orbitEnableFollowOnDefault = true;
        orbit.allowSpeedZoom = true;
        orbit.fieldOfView = 55f;

        // The cockpit view rides in the cab at the driver's eye, so it turns with a slewing upper carriage.
        var cab = model.driverCab;
        // Parent and position change together: driverEye is measured in the cab's space,
        // blueprint.cockpit in the vehicle's, so a machine without a cab uses the second on its
        // own root.
        var cockpit = (cab != null ? cab.gameObject : go).CreateChild("CameraCockpit").AddComponent<TzCameraTarget>();
        cockpit.transform.localPosition = cab != null ? model.driverEye : blueprint.cockpit;
        cockpit.transform.localRotation = Quat.Euler(8f, 0f, 0f);
        cockpit.cameraType = TzCameraType.CockpitCamera;
        cockpit.vehicleMode = "drive";
        cockpit.cameraName = "camera_cockpit";
        cockpit.fieldOfView = 65f;

        var top = go.CreateChild("CameraTop").AddComponent<TzCameraTarget>();
        // From 14 up and 10 behind, a downward pitch of 52 degrees meets the ground about 10.9
        // ahead, just in front of the vehicle's origin. Changing one of the three values moves the
        // vehicle away from the middle of the picture.
        top.transform.localPosition = new Vector3(0f, 14f, -10f);
        top.transform.localRotation = Quat.Euler(52f, 0f, 0f);
        top.cameraType = TzCameraType.TopCamera;
        top.vehicleMode = "drive";
        top.cameraName = "camera_top";
        top.fieldOfView = 50f;
    }
}
