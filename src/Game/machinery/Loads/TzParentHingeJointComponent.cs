using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A container spreader. Its corner pieces report the corner castings of a container they touch; once every
/// piece touches a corner of the same body the special-function button offers the hook, and a press hangs the
/// container under the spreader on a hinge joint. A press lets it go again once the locking part stands open far
/// enough. Tie lines run from each corner piece to the casting it holds while the container hangs.
/// </summary>
public partial class TzParentHingeJointComponent : TzVehicleComponent
{
    /// <summary>Name of a container's corner casting objects; only these count as corners.</summary>
    public const string cornerName = "ContainerCorner";
    /// <summary>How far a remembered container may lie from its place under the spreader and still be hooked again on entering the mode.</summary>
    public const float rehookReach = 0.75f;

    public Vector3 hingeAxis = Vector3.UnitX;
    public Vector3 relativeSnapPosition;
    public int colliderSnapCount = 4;
    public Transform? cargoParent;
    public Material? lineRendererMaterial;
    public List<GameObject> containerTriggerList = new();
    public List<TzParentHingeJointComponentHelper> hingeHelper = new();
    public float unhookRotationState = 0.6f;
    public float triggerEventRotationState = 0.5f;
    public TzRotationLimitComponent? rotationComponent;
    public TzCargoObject? cargoObject;
    public HingeJoint? hinge;
    public bool isConnected;
    public bool craneMode;
    public bool showHook;
    public bool hadCargoBefore;

    static ITzVehicleDisplay display => TzVehicleManager.display.use();

    public override void initComponent() => createJoint();

    public override void enableComponent(bool enabled)
    {
        if (!enabled) switchVehicleMode(false);
        else switchVehicleMode(vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup);
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (enabled)
        {
            if (cargoObject != null && hadCargoBefore && !isConnected)
            {
                // Only a container still lying where the spreader let it go is taken again; one driven away is forgotten.
                if (withinReach(cargoObject))
                {
                    display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Hook);
                    display.setSpecialVehicleFunctionActive(true);
                    isConnected = connectToHook();
                    if (!isConnected) display.setSpecialVehicleFunctionActive(false);
                }
                else cargoObject = null;
            }
            createJoint();
        }
        else
        {
            if (isConnected)
            {
                disconnectFromHook(false);
                isConnected = false;
            }
            hadCargoBefore = true;
            if (craneMode) display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.None);
        }
        craneMode = enabled;
    }

    public override void updateComponent()
    {
        if (!isConnected)
        {
            if (cargoObject != null)
            {
                display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Hook);
                display.setSpecialVehicleFunctionActive(false);
            }
            else display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Hook);
            return;
        }
        if (cargoObject == null || hinge == null)
        {
            disconnectFromHook(true);
            isConnected = false;
            return;
        }
        if (rotationComponent != null) display.showSpecialVehicleFunction(canRelease, TzSpecialVehicleFunction.Hook);
        drawLines();
    }

    public override void processInputs()
    {
        if (!TzInputManager.getInputDown(TzRotationAnimationComponent.specialVehicleFunction)) return;
        if (cargoObject == null || !craneMode) return;
        if (isConnected)
        {
            if (!canRelease) return;
            disconnectFromHook(false);
            isConnected = false;
            display.setSpecialVehicleFunctionActive(false);
            return;
        }
        if (!connectToHook()) return;
        isConnected = true;
        display.setSpecialVehicleFunctionActive(true);
    }

    public override void fixedUpdateComponent()
    {
        if (isConnected) return;
        containerTriggerList.Clear();
        cargoObject = null;
    }

    public override void ResetComponent()
    {
        if (!craneMode || !isConnected) return;
        disconnectFromHook(false);
        isConnected = false;
        display.setSpecialVehicleFunctionActive(false);
    }

    /// <summary>Whether the locking part stands open far enough for the button to let the container go.</summary>
    public bool canRelease => rotationComponent == null || rotationComponent.rotationState >= unhookRotationState;

    public bool getIsConnected() => isConnected;

    public void setCargoObject(TzCargoObject? cargo) => cargoObject = cargo;

    /// <summary>Gives the spreader its kinematic body and the hinge the container hangs on, once.</summary>
    public void createJoint()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null)
        {
            body = gameObject.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.isKinematic = true;
        }
        if (hinge != null) return;
        hinge = GetComponent<HingeJoint>();
        if (hinge != null) return;
        hinge = gameObject.AddComponent<HingeJoint>();
        hinge.axis = hingeAxis;
    }

    /// <summary>One corner piece's contact of a physics step with a corner casting of <paramref name="body"/>.</summary>
    public void reportCorner(TzParentHingeJointComponentHelper helper, Collider other)
    {
        if (isConnected || other.gameObject.name != cornerName) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        if (!containerTriggerList.Contains(other.gameObject))
        {
            if (containerTriggerList.Count > 0)
            {
                var first = containerTriggerList[0].GetComponent<Collider>();
                if (first == null || first.attachedRigidbody != body) return;
            }
            containerTriggerList.Add(other.gameObject);
            helper.lineRendererTargets.Clear();
            helper.lineRendererTargets.AddRange(children(other.gameObject));
        }
        if (containerTriggerList.Count != colliderSnapCount) return;
        var cargo = body.GetComponent<TzCargoObject>();
        if (cargo != null) cargoObject = cargo;
        foreach (var end in children(other.gameObject))
            if (!helper.lineRendererTargets.Contains(end)) helper.lineRendererTargets.Add(end);
    }

    internal static IEnumerable<GameObject> children(GameObject go)
    {
        for (int i = 0; i < go.transform.childCount; i++) yield return go.transform.GetChild(i).gameObject;
    }

    bool withinReach(TzCargoObject cargo)
    {
        var place = transform.TransformPoint(relativeSnapPosition);
        return Vector3.Distance(place, cargo.transform.position) <= rehookReach;
    }
}
