/*
 * Attaches the loads listed in parentObjects to the bed and detaches them again. fixAll passes
 * each load through the checks in fix, which treats it as cargo, as a machine or as a loose body,
 * then settles its pose and fires the connect event. releaseAll undoes this for loads that are
 * still direct children of the bed and fires the disconnect event. Cargo and loose bodies become
 * kinematic with their solid colliders off, whereas machines are frozen through their own methods
 * and strapped with lines.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Fixing loads to the bed and handing them back, with the straps and the events.</summary>
public partial class TzParentComponent
{
    /// <summary>The smallest dot of the load's and the bed's up vectors that still counts as standing level.</summary>
    public const float levelDot = 0.9f;

    /// <summary>
    /// Works on a copy, so parentObjects may change while loads are being fixed. One blocked volume
    /// ends the whole pass with a single message, and with no loads on the bed no message appears.
    /// </summary>
    void fixAll()
    {
        foreach (var load in parentObjects.ToList())
        {
            if (load == null) continue;
            foreach (var b in parentBlocker)
            {
                if (b == null || !b.blocked) continue;
                TzVehicleManager.showMessageWindow(errorMessage, 5, 0);
                return;
            }
            fix(load);
        }
    }

    /// <summary>
    /// A refusal here skips only this load; fixAll goes on with the next.
    /// </summary>
    void fix(GameObject load)
    {
        var cargo = load.GetComponent<TzCargoObject>();
        // Cargo takes precedence: a load carrying both components is handled as cargo, and
        // releaseAll follows the same rule.
        var machine = cargo == null ? load.GetComponent<TzVehicle>() : null;
        if (cargo != null)
        {
            // Also true for a load let go with a delayed disconnection earlier in this frame.
            if (cargo.isConnected) return;
            if (cargo.isHeavy && !canTransportHeavyCargo)
            {
                TzVehicleManager.showMessageWindow("cargoTooHeavy", 4, -12);
                return;
            }
        }
        else if (temporaryParentCargo) return;
        bool keepRotation = cargo != null && cargo.ignoreRotationOnParenting;
        // The dot is the cosine of the lean between load and bed, so the limit lies near 25.8
        // degrees: a lean of 20 gives 0.94 and passes, 30 gives 0.87 and is refused. It is
        // measured against the bed, so a sloping bed does not count against the load.
        if (!keepRotation && Vector3.Dot(load.transform.up, transform.up) <= levelDot)
        {
            TzVehicleManager.showMessageWindow("cargoNotFixable", 5, -11);
            return;
        }
        if (cargo != null) fixCargo(load, cargo);
        else if (machine != null)
        {
            if (!machine.canBeParented)
            {
                TzVehicleManager.showMessageWindow("cargoTooHeavy", 4, -12);
                return;
            }
            machine.ResetVehicle(true);
            load.transform.SetParent(transform, true);
            load.transform.localScale = Vector3.One;
            machine.freezeVehicle(true, true);
            machine.EnableWheelCollider(false);
            machine.isParented = true;
        }
        else
        {
            // A loose body that is neither cargo nor a machine rides along like cargo.
            fixBody(load);
        }
        // Only the heading relative to the bed survives; the remaining lean allowed by the level
        // check is removed.
        if (!keepRotation) load.transform.localEulerAngles = new Vector3(0, load.transform.localEulerAngles.Y, 0);
        var p = load.transform.localPosition;
        // Lifts a load that sank below the bed's origin and then adds a small gap: a height of
        // -0.3 becomes 0.01, and 0.5 becomes 0.51.
        if (p.Y < 0) p.Y = 0;
        p.Y += 0.01f;
        load.transform.localPosition = p;
        if (machine != null) attachLineRendererToSnapPoints(load);
        fire(connectEvent, load);
    }

    void fixCargo(GameObject load, TzCargoObject cargo)
    {
        cargo.setConnected(true, false);
        fixBody(load);
    }

    void fixBody(GameObject load)
    {
        load.transform.SetParent(transform, true);
        var body = load.GetComponent<Rigidbody>();
        if (body != null)
        {
            // Motion is cleared before the body turns kinematic, so the load does not carry its
            // old speed into the ride.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.interpolation = RigidbodyInterpolation.None;
            body.isKinematic = true;
        }
        setSolidColliders(load, false);
    }

    void releaseAll()
    {
        foreach (var load in parentObjects.ToList())
        {
            // A listed load that was never fixed, or that now hangs under another parent, is left
            // untouched and fires no event.
            if (load == null || load.transform.parent != transform) continue;
            var machine = load.GetComponent<TzVehicle>();
            var cargo = load.GetComponent<TzCargoObject>();
            if (machine != null && cargo == null)
            {
                detachLineRendererToSnapPoints(load);
                machine.EnableWheelCollider(true);
                machine.isParented = false;
                // Machines return under the vehicle manager's transform, or to the scene root when
                // there is no manager; other loads go to the root.
                load.transform.SetParent(TzVehicleManager.instance == null ? null : TzVehicleManager.instance.transform, true);
                load.transform.localScale = Vector3.One;
                machine.freezeVehicle(false, false);
                machine.StopVehicle();
            }
            else
            {
                // Disconnects at once, so another holder can take the load within the same frame.
                if (cargo != null) cargo.setConnected(false, false);
                setSolidColliders(load, true);
                load.transform.SetParent(null, true);
                var body = load.GetComponent<Rigidbody>();
                if (body != null)
                {
                    body.isKinematic = false;
                    body.interpolation = RigidbodyInterpolation.Interpolate;
                }
            }
            fire(disconnectEvent, load);
        }
    }

    static void setSolidColliders(GameObject load, bool enabled)
    {
        // Includes inactive children; triggers are left as they are, so trigger volumes on the
        // load keep working while it is fixed.
        foreach (var c in load.GetComponentsInChildren<Collider>(true))
            if (!c.isTrigger) c.enabled = enabled;
    }

    void fire(string name, GameObject load)
    {
        var p = new TzEventParameter();
        p.addParameter("vehicleComponent", vehicle);
        p.addParameter("parentComponent", this);
        p.addParameter("target", load);
        TzEventManager.fireEvent(name, p);
    }

    /// <summary>Each "SnapObject" of the load is strapped by the bed's nearest strap line.</summary>
    public void attachLineRendererToSnapPoints(GameObject childObject)
    {
        foreach (var t in childObject.GetComponentsInChildren<Transform>(true))
        {
            if (t.gameObject.name != "SnapObject") continue;
            TzLineRendererComponent? best = null;
            // Doubles as a range limit: a line this far away or farther is never chosen. Of lines
            // at 3, 1.5 and 2 the second wins, and a tie keeps the earlier one.
            float bestDistance = 100000;
            foreach (var line in lineRendererSnapObjects)
            {
                if (line == null) continue;
                float d = Vector3.Distance(line.transform.position, t.position);
                if (d < bestDistance) { bestDistance = d; best = line; }
            }
            if (best == null) continue;
            // The strap runs from the line's own object to the snap point, hence two positions.
            best.linePos = [best.gameObject, t.gameObject];
            if (best.lineRenderer != null) best.lineRenderer.positionCount = 2;
            best.showLines = true;
        }
    }

    public void detachLineRendererToSnapPoints(GameObject childObject)
    {
        foreach (var line in lineRendererSnapObjects)
        {
            if (line == null) continue;
            line.showLines = false;
            line.clearLineRenderer();
        }
    }
}
