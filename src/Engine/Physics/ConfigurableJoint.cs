using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Brumhall.Engine;

/// <summary>
/// A joint with each degree of freedom locked, limited or free, in joint axes X = <see cref="Joint.axis"/>,
/// Y = <see cref="secondaryAxis"/> (made square to X) and Z = X × Y, all measured from the pose at connection.
/// Linear axes share <see cref="linearLimit"/> (a distance from the anchor). Angular X (twist) has low and high
/// limits; Y and Z (swing) are symmetric and combined as an elliptical cone. Angular drives pull the body toward
/// <see cref="targetRotation"/>: its rotation relative to the pose at connection, in joint axes.
/// </summary>
public sealed partial class ConfigurableJoint : Joint
{
    Vector3 secondaryValue = Vector3.UnitY;
    ConfigurableJointMotion mx, my, mz, ax, ay, az;
    SoftJointLimit linearLimitValue = new(0f);
    SoftJointLimit lowX = new(0f), highX = new(0f), limitY = new(0f), limitZ = new(0f);
    JointDrive driveX, driveYZ, driveSlerp;
    RotationDriveMode driveMode;
    Quaternion target = Quaternion.Identity;

    [NonSerialized] Quaternion rel0 = Quaternion.Identity;
    [NonSerialized] Quaternion jointLocal = Quaternion.Identity;
    [NonSerialized] DistanceLimit? linearDistance;

    public Vector3 secondaryAxis { get => secondaryValue; set { secondaryValue = MathUtil.SafeNormalize(value); Rebuild(); } }
    public ConfigurableJointMotion xMotion { get => mx; set { mx = value; Rebuild(); } }
    public ConfigurableJointMotion yMotion { get => my; set { my = value; Rebuild(); } }
    public ConfigurableJointMotion zMotion { get => mz; set { mz = value; Rebuild(); } }
    public ConfigurableJointMotion angularXMotion { get => ax; set { ax = value; Rebuild(); } }
    public ConfigurableJointMotion angularYMotion { get => ay; set { ay = value; Rebuild(); } }
    public ConfigurableJointMotion angularZMotion { get => az; set { az = value; Rebuild(); } }
    public SoftJointLimit linearLimit { get => linearLimitValue; set { linearLimitValue = value; Rebuild(); } }
    public SoftJointLimit lowAngularXLimit { get => lowX; set { lowX = value; Rebuild(); } }
    public SoftJointLimit highAngularXLimit { get => highX; set { highX = value; Rebuild(); } }
    public SoftJointLimit angularYLimit { get => limitY; set { limitY = value; Rebuild(); } }
    public SoftJointLimit angularZLimit { get => limitZ; set { limitZ = value; Rebuild(); } }
    public JointDrive angularXDrive { get => driveX; set { driveX = value; Wake(); } }
    public JointDrive angularYZDrive { get => driveYZ; set { driveYZ = value; Wake(); } }
    public JointDrive slerpDrive { get => driveSlerp; set { driveSlerp = value; Wake(); } }
    public RotationDriveMode rotationDriveMode { get => driveMode; set { driveMode = value; Wake(); } }
    public Quaternion targetRotation { get => target; set { target = Quaternion.Normalize(value); Wake(); } }

    /// <summary>The joint axes in this object's local space.</summary>
    void LocalAxes(out Vector3 x, out Vector3 y, out Vector3 z)
    {
        x = MathUtil.SafeNormalize(axis);
        if (x == Vector3.Zero) x = Vector3.UnitX;
        y = secondaryValue - Vector3.Dot(secondaryValue, x) * x;
        if (y.LengthSquared() < 1e-8f) y = MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY - x.Y * x : Vector3.UnitZ - x.Z * x;
        y = Vector3.Normalize(y);
        z = Vector3.Cross(x, y);
    }

    internal override void Build(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 worldAnchor, Vector3 worldAxis)
    {
        LocalAxes(out var lx, out var ly, out var lz);
        var rot = transform.rotation;
        var x = Vector3.Transform(lx, rot);
        var y = Vector3.Transform(ly, rot);
        var z = Vector3.Transform(lz, rot);
        jointLocal = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            lx.X, lx.Y, lx.Z, 0f, ly.X, ly.Y, ly.Z, 0f, lz.X, lz.Y, lz.Z, 0f, 0f, 0f, 0f, 1f)));
        rel0 = Quaternion.Normalize(Quaternion.Inverse((Quaternion)body2.Orientation) * (Quaternion)body1.Orientation);
        BuildLinear(w, body1, body2, worldAnchor, [x, y, z]);
        BuildAngular(w, body1, body2, x, y);
    }

    void BuildLinear(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 anchorW, Vector3[] axes)
    {
        ConfigurableJointMotion[] m = [mx, my, mz];
        int locked = m.Count(v => v == ConfigurableJointMotion.Locked);
        bool anyLimited = m.Any(v => v == ConfigurableJointMotion.Limited);
        var anchor2 = autoConfigureConnectedAnchor ? anchorW : ConnectedWorldAnchor();
        float l = MathF.Max(0f, linearLimitValue.limit);
        linearDistance = null;
        if (locked == 3)
        {
            Socket(w, body1, body2, anchorW);
            return;
        }
        if (locked == 2)
        {
            int f = Array.FindIndex(m, v => v != ConfigurableJointMotion.Locked);
            var pol = Add(w.CreateConstraint<PointOnLine>(body1, body2));
            pol.Initialize(axes[f], anchorW, anchor2, m[f] == ConfigurableJointMotion.Limited ? new LinearLimit(-l, l) : LinearLimit.Full);
            return;
        }
        if (locked == 1)
        {
            int k = Array.FindIndex(m, v => v == ConfigurableJointMotion.Locked);
            Add(w.CreateConstraint<PointOnPlane>(body1, body2)).Initialize(axes[k], anchorW, anchor2);
        }
        if (anyLimited)
        {
            linearDistance = Add(w.CreateConstraint<DistanceLimit>(body1, body2));
            linearDistance.Initialize(anchorW, anchor2, new LinearLimit(-l, 0f));
            linearDistance.TargetDistance = l;
        }
    }

    void BuildAngular(Jitter2.World w, RigidBody body1, RigidBody body2, Vector3 x, Vector3 y)
    {
        const ConfigurableJointMotion L = ConfigurableJointMotion.Locked, F = ConfigurableJointMotion.Free;
        if (ax == L && ay == L && az == L)
        {
            Add(w.CreateConstraint<FixedAngle>(body1, body2)).Initialize();
            return;
        }
        var twist = ax == L ? AngularLimit.Fixed
            : ax == F ? AngularLimit.Full
            // Jitter2 measures the twist of the other body, so the limits swap and change sign.
            : AngularLimit.FromDegree(-MathF.Max(lowX.limit, highX.limit), -MathF.Min(lowX.limit, highX.limit));
        if (ay == L && az == L)
        {
            Add(w.CreateConstraint<HingeAngle>(body1, body2)).Initialize(x, twist);
            return;
        }
        if (ax != F) Add(w.CreateConstraint<TwistAngle>(body1, body2)).Initialize(x, x, twist);
        if (ay == F && az == F) return;
        // Swinging the X axis toward Y is a turn about Z, and toward Z a turn about Y.
        Add(w.CreateConstraint<EllipticalConeLimit>(body1, body2)).Initialize(x, y, Swing(az, limitZ), Swing(ay, limitY));
    }

    static AngularLimit Swing(ConfigurableJointMotion m, SoftJointLimit l) => m switch
    {
        // Half-angles of the cone; Jitter2 needs them above 0 and below 180°.
        ConfigurableJointMotion.Locked => AngularLimit.FromDegree(0f, 0.05f),
        ConfigurableJointMotion.Free => AngularLimit.FromDegree(0f, 175f),
        _ => AngularLimit.FromDegree(0f, MathUtil.Clamp(MathF.Abs(l.limit), 0.05f, 175f)),
    };
}
