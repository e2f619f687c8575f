using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class FleetBuilder
{
    /// <summary>A wheel weighs this fraction of its machine (its brake torque for a given slip follows from it).</summary>
    const float WheelMassShare = 150f;

    static partial void bindAntiRoll(TzVehicleAntiRollBar bar, TzVehicleWheel? left, TzVehicleWheel? right)
    {
        if (left == null || right == null) return;
        bar.wheelL = left!.GetComponent<WheelCollider>();
        bar.wheelR = right!.GetComponent<WheelCollider>();
    }

    /// <summary>
    /// Suspension sized for the machine's weight: the spring carries a quarter of it at half travel, damped to
    /// about a third of critical; brakes strong enough to stop a loaded truck.
    /// </summary>
    static partial void configureCollider(GameObject wheel, VehicleBlueprint blueprint, bool front)
    {
        var c = wheel.AddComponent<WheelCollider>();
        int wheels = blueprint.tracks ? 8 : 4;
        float corner = blueprint.mass / wheels;
        float spring = corner * 9.81f / (blueprint.suspension * 0.5f) * 1.2f;
        c.radius = blueprint.wheelRadius;
        c.mass = MathF.Max(20f, blueprint.mass / WheelMassShare);
        c.suspensionDistance = blueprint.suspension;
        c.suspensionSpring = new JointSpring(spring, 2f * MathF.Sqrt(spring * corner) * 0.35f, 0.5f);
        // The tyre's peak slip (the extremum slip times the tyre curve's 3.15) must lie below the asymptote slip:
        // the shown wheel speed eases off between the two under braking, so the other way round a wheel that
        // coasts with its light rolling brake would be drawn locked.
        c.forwardFriction = new WheelFrictionCurve(0.4f, 1f, 2f, 0.75f, 1f);
        c.sidewaysFriction = blueprint.tracks
            ? new WheelFrictionCurve(0.25f, 0.8f, 0.6f, 0.6f, 1f)
            : new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.8f, 1f);
    }
}
