/*
 * Computes the rotation that body 1 still lacks to reach the joint's target as one world-space
 * vector, axis times angle, and passes it to AngularSpring, whole in slerp mode or else split over
 * the three joint axes.
 */
using System.Numerics;

namespace Brumhall.Engine;

public sealed partial class ConfigurableJoint
{
    internal override void Drive(float dt)
    {
        if (!isConnected || b1 is null || b2 is null) return;
        bool slerp = driveMode == RotationDriveMode.Slerp;
        if (slerp ? driveSlerp.positionSpring <= 0f && driveSlerp.positionDamper <= 0f
                  : driveX.positionSpring <= 0f && driveX.positionDamper <= 0f && driveYZ.positionSpring <= 0f && driveYZ.positionDamper <= 0f) return;
        var q1 = (Quaternion)b1.Orientation;
        var q2 = (Quaternion)b2.Orientation;
        // Wrapping target in jointLocal and its inverse applies it in joint axes on top of rel0,
        // the pose at connection; an identity target leaves q2 * rel0.
        var wanted = Quaternion.Normalize(q2 * rel0 * jointLocal * target * Quaternion.Inverse(jointLocal));
        var e = Quaternion.Normalize(wanted * Quaternion.Inverse(q1));
        // A quaternion and its negative are the same rotation; W of at least 0 selects the shorter
        // way, so 270° becomes 90° the other way round.
        if (e.W < 0f) e = -e;
        float angle = 2f * MathF.Acos(MathUtil.Clamp(e.W, -1f, 1f));
        var v = new Vector3(e.X, e.Y, e.Z);
        var r = v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) * angle : Vector3.Zero;
        if (slerp)
        {
            var dir = r.LengthSquared() > 1e-12f ? Vector3.Normalize(r) : Vector3.UnitY;
            AngularSpring(dir, r.Length(), driveSlerp.positionSpring, driveSlerp.positionDamper, Cap(driveSlerp), dt);
            return;
        }
        LocalAxes(out var lx, out var ly, out var lz);
        var x = Vector3.Transform(lx, q1);
        var y = Vector3.Transform(ly, q1);
        var z = Vector3.Transform(lz, q1);
        AngularSpring(x, Vector3.Dot(r, x), driveX.positionSpring, driveX.positionDamper, Cap(driveX), dt);
        AngularSpring(y, Vector3.Dot(r, y), driveYZ.positionSpring, driveYZ.positionDamper, Cap(driveYZ), dt);
        AngularSpring(z, Vector3.Dot(r, z), driveYZ.positionSpring, driveYZ.positionDamper, Cap(driveYZ), dt);
    }

    /// <summary>
    /// A maximumForce of zero or less means no limit.
    /// </summary>
    static float Cap(JointDrive d) => d.maximumForce > 0f ? d.maximumForce : float.MaxValue;
}
