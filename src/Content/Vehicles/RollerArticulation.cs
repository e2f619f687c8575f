using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The road roller steers by bending in the middle: its drum hangs in a front frame, a body of its own, joined
/// to the rear frame by an articulation joint about the vertical axis. The control computes the steering angle
/// and the visuals turn the joint's drive towards it; the wheel colliders themselves never steer.
/// </summary>
public static class RollerArticulation
{
    public const string FrontFrame = "FrontFrame";
    /// <summary>The model parts that ride on the front frame.</summary>
    public const string FrontFrameModel = "DrumFrame", DrumModel = "RollerDrum";
    /// <summary>Share of the machine's mass in the front frame with its drum.</summary>
    const float FrontShare = 0.45f;
    /// <summary>Stiffness (N·m/rad), damping (N·m·s/rad) and torque cap (N·m) of the steering cylinders.</summary>
    const float Stiffness = 400000f, Damping = 60000f, MaxTorque = 250000f;

    /// <summary>Where the two frames meet, along the machine (local z).</summary>
    static float jointZ(VehicleBlueprint b) => (b.frontZ + b.rearZ) * 0.5f - 0.1f;

    /// <summary>Splits the roller built so far into its two frames and joins them; run after the model is built.</summary>
    public static void Build(GameObject go, VehicleBlueprint blueprint, TzVehicleControl control)
    {
        if (control.wheelFL == null || control.wheelFR == null) return;
        float z = jointZ(blueprint);
        var front = go.CreateChild(FrontFrame);
        front.transform.localPosition = new Vector3(0f, 0f, z);
        control.wheelFL!.transform.SetParent(front.transform, true);
        control.wheelFR!.transform.SetParent(front.transform, true);
        foreach (var name in new[] { FrontFrameModel, DrumModel })
        {
            var part = go.transform.FindDeep(name);
            if (part == null) Log.Warning($"RollerArticulation: \"{go.name}\" has no part \"{name}\"");
            else part!.SetParent(front.transform, true);
        }

        var rear = go.GetComponent<Rigidbody>()!;
        rear.mass = blueprint.mass * (1f - FrontShare);
        var frontBody = front.AddComponent<Rigidbody>();
        frontBody.mass = blueprint.mass * FrontShare;
        // Both frames are drawn at the same moment between two physics steps, so the joint never shows a gap.
        rear.interpolation = frontBody.interpolation = RigidbodyInterpolation.Interpolate;
        // Each frame stands on its own axle, so neither leans on the joint.
        var hull = go.GetComponent<BoxCollider>()!;
        float back = blueprint.bodyCentre.Z - blueprint.bodySize.Z * 0.5f;
        hull.center = new Vector3(blueprint.bodyCentre.X, blueprint.bodyCentre.Y, (back + z) * 0.5f);
        hull.size = new Vector3(blueprint.bodySize.X, blueprint.bodySize.Y, z - back - 0.1f);
        var frontHull = front.AddComponent<BoxCollider>();
        float drum = blueprint.frontZ - z;
        frontHull.center = new Vector3(0f, blueprint.wheelRadius * 2f - 0.1f, drum * 0.5f + 0.2f);
        frontHull.size = new Vector3(blueprint.halfTrack * 2f + 0.3f, 0.5f, drum + 0.8f);
        if (control.centerOfMass != null)
            control.centerOfMass!.localPosition = new Vector3(0f, blueprint.centreOfMassY, blueprint.rearZ);
        var frontCentre = front.CreateChild("CenterOfMassHinge").transform;
        frontCentre.localPosition = new Vector3(0f, blueprint.wheelRadius, drum);
        control.centerOfMassHinge = frontCentre;

        var joint = go.AddComponent<ConfigurableJoint>();
        joint.anchor = new Vector3(0f, blueprint.wheelRadius, z);
        // The joint sits on the rear frame, so its drive turns the rear against the front: about the down axis a
        // positive steering angle swings the front frame to the right.
        joint.axis = -Vector3.UnitY;
        joint.secondaryAxis = Vector3.UnitZ;
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Limited;
        joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        joint.lowAngularXLimit = new SoftJointLimit(-(blueprint.steerMax + 5f));
        joint.highAngularXLimit = new SoftJointLimit(blueprint.steerMax + 5f);
        joint.rotationDriveMode = RotationDriveMode.XYAndZ;
        joint.angularXDrive = new JointDrive(Stiffness, Damping, MaxTorque);
        joint.connectedBody = frontBody;
        control.configJoint = joint;
    }
}
