/*
 * Turns the driven vehicle's collisions into smoothed local values for impacts and drags.
 * processContacts sorts the contact points; impacts gather in the sum fields until processImpacts
 * publishes them at intervals, while drags go straight to processDrags, which eases the drag
 * values towards them. Everything is kept in the vehicle's axes, so sums stay meaningful while it
 * moves.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicleVisuals
{
    /// <summary>
    /// These count collisions with at least one impact point, not the points themselves.
    /// </summary>
    [NonSerialized] int sumImpactCount, sumImpactCountSoft;
    [NonSerialized] Vector3 sumImpactPosition, sumImpactVelocity;
    [NonSerialized] float lastImpactTime;

    // The body's own contacts feed the impact, drag and scratch sounds, but only while the player drives it.
    protected override void OnCollisionEnter(Collision collision)
    {
        if (vehicle != null && vehicle!.isActive) processContacts(collision, true);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (vehicle != null && vehicle!.isActive) processContacts(collision, false);
    }

    /// <summary>Sorts a collision's points into impacts (hitting) and drags (sliding along), in the vehicle's axes.</summary>
    public void processContacts(Collision collision, bool forceImpact)
    {
        if (collision == null || body == null || collision.contacts == null || collision.contacts.Length == 0) return;
        var other = collision.rigidbody;
        int impacts = 0, impactsSoft = 0, drags = 0, dragsSoft = 0;
        Vector3 impactPoint = Vector3.Zero, dragPoint = Vector3.Zero, dragVelocity = Vector3.Zero;
        foreach (var contact in collision.contacts)
        {
            // Something without a rigidbody counts as standing still.
            var v = body!.GetPointVelocity(contact.point) - (other == null ? Vector3.Zero : other!.GetPointVelocity(contact.point));
            float g = Vector3.Dot(v, contact.normal);
            bool soft = !isHardSurface(collision.collider);
            // With a threshold of 0.6, a normal speed g of -0.8 is an impact, -0.2 a drag, and 0.7
            // neither, as the point is separating. On entry, enough relative speed makes all
            // points impacts whatever their g.
            if (g < -impactThreeshold || (forceImpact && collision.relativeVelocity.Length() > impactMinSpeed))
            {
                impacts++;
                impactPoint += contact.point;
                if (soft) impactsSoft++;
            }
            else if (g < impactThreeshold)
            {
                drags++;
                dragPoint += contact.point;
                dragVelocity += v;
                if (soft) dragsSoft++;
            }
        }
        if (impacts > 0)
        {
            sumImpactCount++;
            sumImpactPosition += transform.InverseTransformPoint(impactPoint / impacts);
            sumImpactVelocity += transform.InverseTransformDirection(collision.relativeVelocity);
            // Soft needs a strict majority: 3 of 4 points count as soft, 2 of 4 do not.
            if (impactsSoft * 2 > impacts) sumImpactCountSoft++;
        }
        if (drags > 0)
            processDrags(transform.InverseTransformPoint(dragPoint / drags), transform.InverseTransformDirection(dragVelocity / drags), dragsSoft * 2 > drags);
    }

    public void processImpacts()
    {
        if (Time.time >= lastImpactTime + impactInterval && sumImpactCount > 0)
        {
            // The position is averaged but the velocity stays a sum, so several hits within one
            // interval add up to a stronger impact.
            localImpactPosition = sumImpactPosition / sumImpactCount;
            localImpactVelocity = sumImpactVelocity;
            localImpactSoftSurface = sumImpactCountSoft > sumImpactCount / 2;
            sumImpactCount = sumImpactCountSoft = 0;
            sumImpactPosition = sumImpactVelocity = Vector3.Zero;
            // The random offset varies the next wait: interval 0.1 and random 0.4 shift this time
            // by up to 0.04 s, giving waits of 0.06 to 0.14 s.
            lastImpactTime = Time.time + impactInterval * TzVehicleRandom.Range(-impactIntervalRandom, impactIntervalRandom);
            return;
        }
        // A published impact lasts until the next call, which clears it here unless another is
        // due; the soft flag keeps its value.
        localImpactPosition = Vector3.Zero;
        localImpactVelocity = Vector3.Zero;
    }

    public void processDrags(Vector3 dragPosition, Vector3 dragVelocity, bool dragSoftSurface)
    {
        float dt = Time.deltaTime;
        // The limit is on the squared speed, so drags below about 0.03 m/s only fade the velocity
        // and keep the last position and surface.
        if (dragVelocity.LengthSquared() > 0.001f)
        {
            // A 0.02 s step moves the position 20% and the velocity 40% of the way; the clamp
            // stops long frames from overshooting.
            localDragPosition = Vector3.Lerp(localDragPosition, dragPosition, MathUtil.Clamp01(dt * 10f));
            localDragVelocity = Vector3.Lerp(localDragVelocity, dragVelocity, MathUtil.Clamp01(dt * 20f));
            localDragSoftSurface = dragSoftSurface;
        }
        else localDragVelocity = Vector3.Lerp(localDragVelocity, Vector3.Zero, MathUtil.Clamp01(dt * 10f));
    }
}
