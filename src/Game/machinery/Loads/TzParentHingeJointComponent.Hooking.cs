using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Hanging the container on the spreader's hinge, letting it go, and the tie lines.</summary>
public partial class TzParentHingeJointComponent
{
    public const float lineWidth = 0.07f;

    /// <summary>Hangs the container in reach under the spreader (on the hinge, riding as its child); false when it is held by something else.</summary>
    public bool connectToHook()
    {
        if (cargoObject == null) return false;
        if (cargoObject.isConnected)
        {
            TzVehicleManager.showMessageWindow("cargoAlreadyConnected", 4, 0);
            display.setSpecialVehicleFunctionActive(false);
            return false;
        }
        var body = cargoObject.GetComponent<Rigidbody>();
        if (body == null) return false;
        cargoObject.setConnected(true, false);
        var container = cargoObject.transform;
        container.SetParent(transform, true);
        container.localPosition = relativeSnapPosition;
        // The nearer of the two lengthwise ways round the spreader: on a slewing crane its heading, not the truck's,
        // is the one the container is hung along.
        container.localRotation = Vector3.Dot(transform.forward, container.forward) > 0 ? Quaternion.Identity : Quat.Euler(0f, -180f, 0f);
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        createJoint();
        hinge!.connectedBody = body;
        // It rides on the spreader as a kinematic child: the engine's soft joints let a 4 t container sag and swing
        // so far on the hinge that an end dips under the blocker below its floor and is driven into the bed.
        body.isKinematic = true;
        settingLineRendererForSnapping();
        fire(TzSnapConfigurableJointComponent.connectEvent);
        return true;
    }

    /// <summary>Lets the container go; a forced release (the container is gone) announces nothing.</summary>
    public void disconnectFromHook(bool forcedDisconnect)
    {
        if (cargoObject != null)
        {
            cargoObject.setConnected(false, false);
            if (cargoObject.transform.parent == transform) cargoObject.transform.SetParent(null, true);
            var body = cargoObject.GetComponent<Rigidbody>();
            if (body != null)
            {
                body.isKinematic = false;
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
            }
        }
        if (hinge != null) hinge.connectedBody = null;
        foreach (var helper in hingeHelper)
        {
            if (helper == null) continue;
            helper.lineRendererTargets.Clear();
            foreach (var start in helper.lineRendererStartTargets)
            {
                var lr = start != null ? start.GetComponent<LineRenderer>() : null;
                if (lr != null) lr.positionCount = 0;
            }
        }
        if (forcedDisconnect) return;
        if (rotationComponent != null && rotationComponent.rotationState >= triggerEventRotationState)
            fire(TzSnapConfigurableJointComponent.disconnectEvent);
    }

    /// <summary>A two-point line on every start point of every corner piece.</summary>
    public void settingLineRendererForSnapping()
    {
        foreach (var helper in hingeHelper)
        {
            if (helper == null) continue;
            foreach (var start in helper.lineRendererStartTargets)
            {
                if (start == null) continue;
                var lr = start.GetComponent<LineRenderer>();
                if (lr == null) lr = start.AddComponent<LineRenderer>();
                lr.positionCount = 2;
                lr.startWidth = lineWidth;
                lr.endWidth = lineWidth;
                if (lineRendererMaterial != null) lr.sharedMaterial = lineRendererMaterial;
            }
        }
    }

    void drawLines()
    {
        foreach (var helper in hingeHelper)
        {
            if (helper == null || helper.lineRendererStartTargets.Count != helper.lineRendererTargets.Count) continue;
            for (int i = 0; i < helper.lineRendererStartTargets.Count; i++)
            {
                var start = helper.lineRendererStartTargets[i];
                var end = helper.lineRendererTargets[i];
                if (start == null || end == null) continue;
                var lr = start.GetComponent<LineRenderer>();
                if (lr == null) continue;
                lr.SetPosition(0, start.transform.position);
                lr.SetPosition(1, end.transform.position);
            }
        }
    }

    void fire(string name)
    {
        var p = new TzEventParameter();
        p.addParameter("vehicleComponent", vehicle);
        p.addParameter("hookComponent", this);
        p.addParameter("target", cargoObject != null ? cargoObject.gameObject : null);
        TzEventManager.fireEvent(name, p);
    }
}
