using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Shows a marker where the pump's concrete will land while its mode is current and the pipe is levelled.</summary>
public class TzConcretePumpTargetIndicator : TzVehicleComponent
{
    const float flatLimit = 80;

    public Vector3 direction = new(0, -1, 0);
    public float distanceToTest = 30;
    public float offsetFromTarget = 0.07f;
    public Vector3 rayOriginOffset;
    public TzClearRotationWithKeyComponent? PipeClearRotationScript;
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
        if (!enabled && indicator != null) indicator.SetActive(false);
        isEnabled = enabled;
    }

    public override void updateComponent()
    {
        if (isEnabled)
        {
            if (PipeClearRotationScript == null)
            {
                Log.Info("Pipe Clear Rotation Skript not set");
                return;
            }
            if (PipeClearRotationScript.aligned)
            {
                if (!Physics.Raycast(transform.position + rayOriginOffset, direction, out var hit, distanceToTest, targetLayers)) return;
                place(hit);
                return;
            }
        }
        if (indicator != null) indicator.SetActive(false);
    }

    void place(RaycastHit hit)
    {
        if (indicator == null)
        {
            if (indicatorTemplate == null) return;
            indicator = EngineObject.Instantiate(indicatorTemplate, transform);
        }
        indicator.SetActive(true);
        indicator.transform.position = hit.point - offsetFromTarget * direction;
        // A surface steeper than the limit gets the marker unturned rather than stood on its edge.
        indicator.transform.rotation = MathUtil.Angle(hit.normal, Vector3.UnitY) < flatLimit ? Quat.FromToRotation(Vector3.UnitY, hit.normal) : Quaternion.Identity;
    }
}
