/*
 * Feeds the vehicle's fill state through TzFillSurface at init and on each update, keeping the
 * returned scale.
 */
using System.Numerics;

namespace Brumhall.Game;

/// <summary>The load surface in a body or drum: scaled and moved by the vehicle's fill state.</summary>
public class TzScaleComponent : TzVehicleComponent
{
    public TzCurve scaleXCurve = new();
    public TzCurve scaleYCurve = new();
    public TzCurve scaleZCurve = new();
    public Vector2 yPosBorders;
    public Vector2 zPosBorders;
    public Vector3 scale;

    public override void initComponent() => fillBody();

    public override void updateComponent() => fillBody();

    public void fillBody()
    {
        if (vehicle == null) return;
        float f = vehicle.fillState;
        scale = TzFillSurface.apply(transform, f, scaleXCurve, scaleYCurve, scaleZCurve, yPosBorders, zPosBorders);
    }

    /// <summary>
    /// Linear and unclamped: remap(5, 0, 10, 0, 1) gives 0.5 and a value of 15 gives 1.5. from1 and
    /// to1 must differ, as their difference is the divisor.
    /// </summary>
    public static float remap(float value, float from1, float to1, float from2, float to2) => (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
