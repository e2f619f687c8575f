using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What the ground markers share (the pump's concrete target, the hook's and the bucket's): a ray from the part
/// that puts a marker where it meets the ground, shown while the part's mode is current and hidden otherwise.
/// </summary>
public abstract class TzTargetIndicatorBase : TzVehicleComponent
{
    public Vector3 direction = new(0, -1, 0);
    public float distanceToTest = 30;
    public float offsetFromTarget = 0.07f;
    public Vector3 rayOriginOffset;
    public GameObject? indicatorTemplate;
    public int targetLayers = Physics.DefaultRaycastLayers;
    public GameObject? indicator;
    public bool isEnabled;

    public override void enableComponent(bool b)
    {
        if (!b) switchVehicleMode(false);
        else switchVehicleMode(vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled) hide();
        isEnabled = enabled;
    }

    protected void hide()
    {
        if (indicator != null) indicator.SetActive(false);
    }

    /// <summary>Casts from <paramref name="origin"/>; a miss leaves the marker where it was.</summary>
    protected void cast(Vector3 origin, float flatLimit, Quaternion steep)
    {
        if (Physics.Raycast(origin, direction, out var hit, distanceToTest, targetLayers)) place(hit, flatLimit, steep);
    }

    /// <summary>The marker on the hit, lying on the surface, or turned by <paramref name="steep"/> on a surface steeper than <paramref name="flatLimit"/> degrees.</summary>
    protected void place(RaycastHit hit, float flatLimit, Quaternion steep)
    {
        if (indicator == null)
        {
            if (indicatorTemplate == null) return;
            indicator = EngineObject.Instantiate(indicatorTemplate, transform);
        }
        indicator.SetActive(true);
        indicator.transform.position = hit.point - offsetFromTarget * direction;
        indicator.transform.rotation = MathUtil.Angle(hit.normal, Vector3.UnitY) < flatLimit ? Quat.FromToRotation(Vector3.UnitY, hit.normal) : steep;
    }
}
