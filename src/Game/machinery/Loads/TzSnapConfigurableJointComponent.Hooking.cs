/*
 * Takes the candidate that the contact code left in snapTargetObject and triggerElement and ties
 * it to the hook in a chain: hook joint, link body, link joint, load. connectToHook runs the
 * refusals first, then places the link, collects the tie points for the lines and fires the
 * connect event. disconnectFromHook empties both joints but keeps the link object for the next
 * load. Neither method sets isConnected; their callers do so afterwards.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hanging a load on the hook through the rope link, letting it go, and the tie lines.</summary>
public partial class TzSnapConfigurableJointComponent
{
    /// <summary>Linear play of the link's joint to the load, in metres.</summary>
    public const float linkPlay = 0.25f;
    /// <summary>
    /// Serves as both the linear and the angular drag of the link body.
    /// </summary>
    public const float linkDrag = 70f;

    /// <summary>
    /// Returns true only once the load is hung; a false return leaves isConnected untouched in the
    /// caller. The flag is still false when the connect event is fired, because the caller sets it
    /// after the return.
    /// </summary>
    public bool connectToHook()
    {
        // The joint stays null until Start has found a hook body, so without one nothing can be
        // hung.
        if (snapTargetObject == null || triggerElement == null || joint == null || snapSourceObject == null) return false;
        var cargo = snapTargetObject.GetComponent<TzCargoObject>();
        if (cargo != null)
        {
            if (cargo.isConnected)
            {
                TzVehicleManager.showMessageWindow("cargoAlreadyConnected", 4, 0);
                return false;
            }
            if (cargo.isHeavy && !canLiftHeavyCargo)
            {
                TzVehicleManager.showMessageWindow("cargoTooHeavy", 4, 0);
                return false;
            }
            cargo.setConnected(true, false);
        }
        else if (snapTargetObject.transform.parent != null && snapTargetObject.transform.parent.GetComponent<TzParentComponent>() != null) return false;
        // A body without TzCargoObject has no connected flag to check, so the branch above refuses
        // it when its direct parent is a loading bed.
        var load = snapTargetObject.GetComponent<Rigidbody>();
        if (load == null) return false;
        load.interpolation = RigidbodyInterpolation.Interpolate;

        // The link is made on the first hooking and reused after that, so it has to be moved to
        // the new load's touched element each time.
        if (jointHelperObject == null) jointHelperObject = createLink();
        var link = jointHelperObject.GetComponent<ConfigurableJoint>()!;
        jointHelperObject.transform.SetParent(snapSourceObject.transform, true);
        jointHelperObject.transform.position = triggerElement.transform.position;
        link.connectedBody = load;

        var points = new List<GameObject>();
        // The search covers the touched element itself and its inactive descendants, not the whole
        // load.
        foreach (var t in triggerElement.GetComponentsInChildren<Transform>(true))
            if (t.gameObject.name == tiePointName) points.Add(t.gameObject);
        snapObjectsTarget = points.ToArray();
        // All three arrays share one length and index, which settingLineRendererForSnapping and
        // the drawing loop rely on. With no tie points they are empty and no line is drawn.
        targetSnapPoint = new GameObject[snapObjectsTarget.Length];
        lineRenderers = new LineRenderer?[snapObjectsTarget.Length];
        settingLineRendererForSnapping();
        // Besides drawing, this flag turns on the check in updateComponent for a load that has
        // vanished.
        showLines = true;

        joint.connectedBody = jointHelperObject.GetComponent<Rigidbody>();
        fire(connectEvent);
        return true;
    }

    GameObject createLink()
    {
        var go = new GameObject(linkName);
        go.transform.position = triggerElement!.transform.position;
        var body = go.AddComponent<Rigidbody>();
        body.drag = linkDrag;
        body.angularDrag = linkDrag;
        body.mass = 12;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        // The link rides on the hook as a kinematic child: the engine's soft joints let a dynamic link trail a
        // moving hook by metres, so the locked joint to the hook is kept exactly by the parenting instead.
        body.isKinematic = true;
        var j = go.AddComponent<ConfigurableJoint>();
        j.axis = jointAxis;
        // The load may drift up to linkPlay from the link in any direction: 0.2 m off is still
        // free, 0.25 m is the limit. Rotation is free, so the load can swing and turn.
        j.xMotion = j.yMotion = j.zMotion = ConfigurableJointMotion.Limited;
        j.linearLimit = new SoftJointLimit(linkPlay);
        j.angularXMotion = j.angularYMotion = j.angularZMotion = ConfigurableJointMotion.Free;
        return go;
    }

    /// <summary>
    /// Undoes the hanging but leaves snapTargetObject set, so the event below can still name the
    /// load; the next fixedUpdateComponent clears it once the caller has reset isConnected. A
    /// forced call is for a load that no longer exists.
    /// </summary>
    public void disconnectFromHook(bool forcedDisconnect)
    {
        var load = snapTargetObject;
        if (load != null)
        {
            var cargo = load.GetComponent<TzCargoObject>();
            if (cargo != null) cargo.setConnected(false, true);
        }
        if (joint != null) joint.connectedBody = null;
        if (jointHelperObject != null && jointHelperObject.GetComponent<ConfigurableJoint>() is { } link) link.connectedBody = null;
        // Brings the idle link back to the origin of the hook body it is parented to.
        if (jointHelperObject != null) jointHelperObject.transform.localPosition = Vector3.Zero;
        showLines = false;
        // The line renderers sit on the load's own tie points, so with the load gone there are
        // none to blank and no release to announce.
        if (forcedDisconnect) return;
        // Zero points hide a line but keep its component, which the next hooking finds and sets
        // back to two points.
        foreach (var lr in lineRenderers) if (lr != null) lr.positionCount = 0;
        if (load != null && load.GetComponent<Rigidbody>() is { } body) body.interpolation = RigidbodyInterpolation.Interpolate;
        fire(disconnectEvent);
    }

    /// <summary>
    /// Expects the arrays to be sized already. A tie point that carries a LineRenderer from an
    /// earlier hooking keeps it, so none is added twice.
    /// </summary>
    public void settingLineRendererForSnapping()
    {
        for (int i = 0; i < snapObjectsTarget.Length; i++)
        {
            var point = snapObjectsTarget[i];
            var lr = point.GetComponent<LineRenderer>();
            if (lr == null) lr = point.AddComponent<LineRenderer>();
            lr.positionCount = 2;
            lr.startWidth = 0.03f;
            lr.endWidth = 0.03f;
            if (lineRendererMaterial != null) lr.sharedMaterial = lineRendererMaterial;
            lineRenderers[i] = lr;
            targetSnapPoint[i] = point;
        }
    }

    /// <summary>
    /// Reads the load from the fields at the moment of the call, so it has to run before they are
    /// cleared.
    /// </summary>
    void fire(string name)
    {
        var p = new TzEventParameter();
        p.addParameter("vehicleComponent", vehicle);
        p.addParameter("hookComponent", this);
        p.addParameter("target", snapTargetObject);
        p.addParameter("triggerElement", triggerElement);
        TzEventManager.fireEvent(name, p);
    }
}
