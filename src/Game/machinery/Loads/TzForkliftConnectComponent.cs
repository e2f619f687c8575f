/*
 * Picks up and sets down one load by way of a candidate that is found anew each physics step. The
 * fixed pass forgets the candidate and the trigger contacts name it again, so a load can be taken
 * only while it still touches the volume. Releasing the special-function button then toggles
 * parentCargo, which attaches the candidate or lets it go. Once isCargoLocked is set, both the
 * clearing and the search stop, and cargoObject stays the held load until release.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The forklift's forks: a load whose collider is tagged "CargoForklift" on the fork layers becomes the candidate;
/// the special-function button picks it up as a kinematic child of the forks and sets it down again.
/// </summary>
public class TzForkliftConnectComponent : TzVehicleComponent
{
    public const string cargoTag = "CargoForklift";

    /// <summary>
    /// A bit mask, not a layer number: with 256 a collider on layer 8 passes, since 1 &lt;&lt; 8 is
    /// 256, while layer 9 gives 512 and fails.
    /// </summary>
    public int targetLayer;
    public GameObject? cargoObject;
    public bool isCargoLocked;
    public GameObject? parentCollider;
    public Collider? forkUpCollider;

    static ITzVehicleDisplay display => TzVehicleManager.display.use();

    protected override void OnTriggerStay(Collider other)
    {
        if (vehicle == null || !vehicle.isActive || isCargoLocked) return;
        if ((targetLayer & (1 << other.gameObject.layer)) == 0 || other.gameObject.tag != cargoTag) return;
        var body = other.attachedRigidbody;
        if (body == null) return;
        // Off while a candidate is in reach and, because the fixed pass returns early when locked,
        // for as long as that load is carried.
        if (forkUpCollider != null) forkUpCollider.enabled = false;
        cargoObject = body.gameObject;
        display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Trailer);
        display.setSpecialVehicleFunctionActive(false);
    }

    /// <summary>
    /// Must leave cargoObject alone while locked, since it is then the only reference to the load
    /// that has to be released.
    /// </summary>
    public override void fixedUpdateComponent()
    {
        if (isCargoLocked) return;
        if (forkUpCollider != null) forkUpCollider.enabled = true;
        cargoObject = null;
        display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Trailer);
    }

    /// <summary>
    /// Handles a held load that has vanished, for example by being destroyed: parentCargo(false)
    /// then has no load to detach and only resets the lock and parentCollider.
    /// </summary>
    public override void updateComponent()
    {
        if (!isCargoLocked || cargoObject != null) return;
        if (forkUpCollider != null) forkUpCollider.enabled = true;
        parentCargo(false);
        display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.Trailer);
    }

    public override void processInputs()
    {
        if (cargoObject == null || !TzInputManager.getInputUp(TzRotationAnimationComponent.specialVehicleFunction)) return;
        bool was = isCargoLocked;
        parentCargo(!was);
        display.setSpecialVehicleFunctionActive(!was);
    }

    public override void enableComponent(bool enabled)
    {
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(enabled);
    }

    /// <summary>
    /// Switching off lets a held load go, so the forks never stay locked while their mode is off.
    /// </summary>
    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled)
        {
            if (isCargoLocked) parentCargo(false);
            else if (cargoObject != null && cargoObject.GetComponent<TzCargoObject>() is { } c && !c.isConnected)
            {
                // Counts as held until the end of this frame, so a bed switching on now leaves it alone.
                c.setConnected(true, false);
                c.setConnected(false, true);
            }
            display.showSpecialVehicleFunction(false, TzSpecialVehicleFunction.None);
            return;
        }
        if (cargoObject != null) display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Trailer);
        if (forkUpCollider != null) forkUpCollider.enabled = true;
        if (isCargoLocked) display.setSpecialVehicleFunctionActive(true);
    }

    /// <summary>
    /// A load already connected elsewhere is refused before anything on it changes. Otherwise it is
    /// marked connected first, which makes other holders that check the flag leave it alone.
    /// </summary>
    public void parentCargo(bool enable)
    {
        if (enable)
        {
            if (cargoObject != null)
            {
                var cargo = cargoObject.GetComponent<TzCargoObject>();
                if (cargo != null && cargo.isConnected)
                {
                    TzVehicleManager.showMessageWindow("cargoAlreadyConnected", 4, 0);
                    return;
                }
                if (cargo != null) cargo.setConnected(true, false);
                setSolidColliders(cargoObject, false);
                cargoObject.transform.SetParent(transform, true);
                var body = cargoObject.GetComponent<Rigidbody>();
                if (body != null)
                {
                    body.interpolation = RigidbodyInterpolation.None;
                    body.isKinematic = true;
                }
                // Overrides the world pose kept by SetParent: the load snaps to the forks' origin,
                // turned 90 degrees about their vertical axis.
                cargoObject.transform.localEulerAngles = new Vector3(0, 90, 0);
                cargoObject.transform.localPosition = Vector3.Zero;
                isCargoLocked = true;
            }
            if (parentCollider != null) parentCollider.SetActive(true);
            return;
        }
        if (parentCollider != null) parentCollider.SetActive(false);
        if (cargoObject != null)
        {
            // The load keeps its world pose when detached, so it is set down exactly where the
            // forks hold it.
            cargoObject.transform.SetParent(null, true);
            var body = cargoObject.GetComponent<Rigidbody>();
            if (body != null)
            {
                body.isKinematic = false;
                body.interpolation = RigidbodyInterpolation.Interpolate;
            }
            var cargo = cargoObject.GetComponent<TzCargoObject>();
            // The delayed form keeps isConnected true until the end of the frame, so a bed that
            // fixes loads in this same frame skips this one.
            if (cargo != null) cargo.setConnected(false, true);
            setSolidColliders(cargoObject, true);
        }
        isCargoLocked = false;
    }

    static void setSolidColliders(GameObject load, bool enabled)
    {
        foreach (var c in load.GetComponentsInChildren<Collider>(true))
            if (!c.isTrigger) c.enabled = enabled;
    }
}
