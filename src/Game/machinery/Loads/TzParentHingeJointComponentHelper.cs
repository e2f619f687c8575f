using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// One corner piece of a container spreader: its trigger reports the container's corner castings to the spreader,
/// and its child objects are where the tie lines to the castings start.
/// </summary>
public class TzParentHingeJointComponentHelper : TzVehicleComponent
{
    public List<GameObject> lineRendererTargets = new();
    public List<GameObject> lineRendererStartTargets = new();
    public TzParentHingeJointComponent? parentHingeJointObject;

    public override void initComponent()
    {
        lineRendererStartTargets.Clear();
        lineRendererStartTargets.AddRange(TzParentHingeJointComponent.children(gameObject));
    }

    public override void fixedUpdateComponent()
    {
        if (parentHingeJointObject != null && !parentHingeJointObject.isConnected) lineRendererTargets.Clear();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (parentHingeJointObject == null || parentHingeJointObject.isConnected || !parentHingeJointObject.craneMode) return;
        parentHingeJointObject.reportCorner(this, other);
    }
}
