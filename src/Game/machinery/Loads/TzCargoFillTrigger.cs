using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The opening of a loose container (a skip) that a bucket pours into: it names the load behind it and shows
/// the load's fill level by scaling and raising a fill plane.
/// </summary>
public class TzCargoFillTrigger : Behaviour
{
    public TzCargoObject? cargoObject;
    public GameObject? fillplane;
    public TzCurve scaleXCurve = new();
    public TzCurve scaleYCurve = new();
    public TzCurve scaleZCurve = new();
    /// <summary>Local height of the plane at fill 0 and at fill 1.</summary>
    public Vector2 yPosBorders;
    /// <summary>Local z of the plane at fill 0 and at fill 1.</summary>
    public Vector2 zPosBorders;
    /// <summary>The last scale applied.</summary>
    public Vector3 scale;

    protected override void Start() => fillBody();

    protected override void Update() => fillBody();

    public void updateFillLevel() => fillBody();

    public void fillBody()
    {
        if (cargoObject == null || fillplane == null) return;
        float f = MathUtil.Clamp01(cargoObject.fillLevel);
        scale = TzFillSurface.apply(fillplane.transform, f, scaleXCurve, scaleYCurve, scaleZCurve, yPosBorders, zPosBorders);
    }

    public static float remap(float value, float from1, float to1, float from2, float to2) => (value - from1) / (to1 - from1) * (to2 - from2) + from2;
}
