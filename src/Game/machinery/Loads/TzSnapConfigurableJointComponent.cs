/*
 * Picks the load for a crane hook and turns button presses into hanging and releasing. In each
 * physics step fixedUpdateComponent drops the old candidate and contact chooses a new one from the
 * touching bodies; updateComponent then shows the button for it, and processInputs calls
 * connectToHook or unhook. While isConnected is true both the clearing and the choosing stop, so
 * snapTargetObject keeps naming the hung load. Start has to have provided the joint before
 * anything can be hung.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The rope hook of a crane. In its mode a body touching the hook's trigger becomes the candidate (the higher of
/// close stacked pieces, else the nearer); the special-function button hangs it under the hook through a short
/// link body ("RopeJoint"), joined to the hook without linear play and to the load with a little, and a second
/// press, leaving the mode or a reset lets it go.
/// </summary>
public partial class TzSnapConfigurableJointComponent : TzVehicleComponent
{
    public const string connectEvent = "connectToHook";
    public const string disconnectEvent = "disconnectFromHook";
    public const string linkName = "RopeJoint";
    /// <summary>
    /// Objects with exactly this name under the touched element become the load ends of the tie
    /// lines.
    /// </summary>
    public const string tiePointName = "SnapObjectLineRenderer";
    /// <summary>A higher candidate stays while it is less than this far from a lower body.</summary>
    public const float stackDistance = 1f;

    public Vector3 jointAnchor;
    public Vector3 jointAxis = Vector3.UnitX;
    /// <summary>
    /// Carries the joint and becomes the parent of the link.
    /// </summary>
    public GameObject? snapSourceObject;
    public Material? lineRendererMaterial;
    public bool canLiftHeavyCargo = true;
    /// <summary>
    /// Runs parallel to lineRenderers and targetSnapPoint: entry i of each belongs to the same tie
    /// point.
    /// </summary>
    public GameObject[] snapObjectsTarget = [];
    /// <summary>
    /// The candidate while the hook is free, the hung load while isConnected is true.
    /// </summary>
    public GameObject? snapTargetObject;
    /// <summary>
    /// Object of the collider that was touched, which may be a child of snapTargetObject; the link
    /// is placed at its position.
    /// </summary>
    public GameObject? triggerElement;
    public ConfigurableJoint? joint;
    public bool isConnected;
    public bool hookMode;
    public bool showLines;
    public LineRenderer?[] lineRenderers = [];
    public GameObject[] targetSnapPoint = [];
    public GameObject? jointHelperObject;

    static ITzVehicleDisplay display => TzVehicleManager.display.use();

    /// <summary>
    /// Gives the hook body a kinematic rigid body and a joint where they are missing. A joint
    /// already present is used with its own settings; jointAxis and jointAnchor apply only to a new
    /// one.
    /// </summary>
    protected override void Start()
    {
        if (snapSourceObject == null)
        {
            Log.Error("TzSnapConfigurableJointComponent: no hook body (snapSourceObject) on " + gameObject.name);
            return;
        }
        var body = snapSourceObject.GetComponent<Rigidbody>();
        if (body == null)
        {
            body = snapSourceObject.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.isKinematic = true;
        }
        joint = snapSourceObject.GetComponent<ConfigurableJoint>();
        if (joint != null) return;
        joint = snapSourceObject.AddComponent<ConfigurableJoint>();
        joint.axis = jointAxis;
        joint.anchor = jointAnchor;
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Free;
    }

    public override void initComponent()
    {
        // With a single component group the hook is in its mode from the start, without waiting
        // for a mode switch.
        if (vehicle != null && vehicle.getVehicleComponentGroupCount() == 1) hookMode = true;
    }

    public override void enableComponent(bool enabled)
    {
        gameObject.SetActive(enabled);
        // The mode follows only when the vehicle is in this hook's group; otherwise hookMode keeps
        // its value.
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enabled);
    }

    public override void switchVehicleMode(bool enabled)
    {
        hookMode = enabled;
        showHookGUI(enabled);
        // Static, so the setting is shared by all cargo objects rather than belonging to this
        // hook.
        TzCargoObject.showHookTarget = enabled;
        if (!enabled && isConnected) unhook();
    }

    public override void updateComponent()
    {
        if (showLines)
        {
            // fixedUpdateComponent does not clear the target of a connected hook, so a null here
            // means the load itself is gone. After the forced release the code below runs as for a
            // free hook and hides the button.
            if (snapTargetObject == null)
            {
                disconnectFromHook(true);
                isConnected = false;
            }
            else
            {
                for (int i = 0; i < snapObjectsTarget.Length && i < lineRenderers.Length; i++)
                {
                    var lr = lineRenderers[i];
                    if (lr == null || snapObjectsTarget[i] == null) continue;
                    // Both ends move, so each update rewrites the line from the tie point to this
                    // component's own position.
                    lr.SetPosition(0, snapObjectsTarget[i].transform.position);
                    lr.SetPosition(1, transform.position);
                }
            }
        }
        // While a load hangs, the button keeps the active state that processInputs gave it.
        if (!hookMode || isConnected) return;
        if (snapTargetObject != null)
        {
            display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Hook);
            display.setSpecialVehicleFunctionActive(false);
        }
        else display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Hook);
    }

    public override void processInputs()
    {
        if (snapTargetObject == null || !hookMode || !TzInputManager.getInputDown(TzRotationAnimationComponent.specialVehicleFunction)) return;
        if (isConnected)
        {
            unhook();
            return;
        }
        // On a refusal isConnected stays false, so the candidate goes on being renewed and a later
        // press can try again.
        if (!connectToHook()) return;
        startAudioOnce();
        isConnected = true;
        display.setSpecialVehicleFunctionActive(true);
    }

    /// <summary>
    /// Has to come before the step's contacts: a body that no longer touches is then forgotten, and
    /// one that still does is reported again.
    /// </summary>
    public override void fixedUpdateComponent()
    {
        if (isConnected) return;
        snapTargetObject = null;
        triggerElement = null;
    }

    public override void ResetComponent()
    {
        if (isConnected) unhook();
    }

    /// <summary>
    /// Shared by the second press, leaving the mode and the reset. The load is let go first, while
    /// snapTargetObject still names it.
    /// </summary>
    void unhook()
    {
        disconnectFromHook(false);
        isConnected = false;
        display.setSpecialVehicleFunctionActive(false);
    }

    protected override void OnTriggerStay(Collider other) => contact(other);

    /// <summary>One contact report of a physics step: the body of <paramref name="other"/> may become the candidate.</summary>
    public void contact(Collider other)
    {
        if (isConnected || !hookMode) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        var candidate = body.gameObject;
        // The crane that carries the hook is never its load.
        if (transform.IsChildOf(candidate.transform)) return;
        // Two bodies compete. A held one at height 2.0 with a rival straight below at 1.4 is 0.6 m
        // away, under stackDistance, so it stays even if the rival is nearer the hook. Otherwise
        // the nearer one wins, and a tie keeps the held one.
        if (snapTargetObject != null && snapTargetObject != candidate)
        {
            var held = snapTargetObject.transform.position;
            var next = candidate.transform.position;
            if (held.Y > next.Y && Vector3.Distance(held, next) < stackDistance) return;
            if (Vector3.Distance(held, transform.position) <= Vector3.Distance(next, transform.position)) return;
        }
        else if (snapTargetObject == candidate) return;
        // Both fields change together, so the touched element belongs to the chosen body.
        snapTargetObject = candidate;
        triggerElement = other.gameObject;
        display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Hook);
        display.setSpecialVehicleFunctionActive(false);
    }

    public void showHookGUI(bool enabled)
    {
        if (!enabled)
        {
            display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.None);
            return;
        }
        // The button is offered for a candidate or a hung load, but lit only for a hung one.
        display.showSpecialVehicleFunction(snapTargetObject != null || isConnected, TzSpecialVehicleFunction.Hook);
        display.setSpecialVehicleFunctionActive(isConnected);
    }
}
