using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class FleetBuilder
{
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
    static partial void configureCollider(GameObject wheel, VehicleSpec spec, bool front)
    {
        var c = wheel.AddComponent<WheelCollider>();
        int wheels = spec.tracks ? 8 : 4;
        float corner = spec.mass / wheels;
        float spring = corner * 9.81f / (spec.suspension * 0.5f) * 1.2f;
        c.radius = spec.wheelRadius;
        c.mass = MathF.Max(20f, spec.mass / 150f);
        c.suspensionDistance = spec.suspension;
        c.suspensionSpring = new JointSpring(spring, 2f * MathF.Sqrt(spring * corner) * 0.35f, 0.5f);
        c.forwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.75f, 1f);
        c.sidewaysFriction = spec.tracks
            ? new WheelFrictionCurve(0.25f, 0.8f, 0.6f, 0.6f, 1f)
            : new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.8f, 1f);
    }
}
