/*
 * Runs the pump frame by frame: updateComponent checks the load and the pipe, casts a ray down to
 * find unfinished concrete ground, starts the jet and its sound, and hands the landing point to
 * pour. The pour in turn sets the jet's emission rate, which the next frame reads to decide
 * whether the sound may start. Every way out of pouring stops the jet and releases the sound. The
 * special function key only turns the pipe; pouring follows by itself once the pipe is aligned.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game;

/// <summary>
/// The concrete pump's pouring at the end of its boom: with a load and the end pipe levelled, concrete runs onto
/// the concrete ground below; a floor rises vertex by vertex and turns grey, a wall rises as a whole.
/// </summary>
public partial class TzConcretePumpComponent : TzVehicleComponent
{
    public const string specialVehicleFunction = "specialVehicleFunction";
    /// <summary>
    /// The ray starts 10 above the component and so reaches 60 below it; the lift lets it find
    /// ground that has risen to the pipe's end or above. Vertices farther than reach from the
    /// nearest one are left out of a pour.
    /// </summary>
    const float rayLift = 10, rayLength = 70, reach = 2;

    public TzClearRotationWithKeyComponent? PipeClearRotationScript;
    public AudioClip? concreteSound;
    public TzCurve leftRight = new();
    public TzCurve frontBack = new();
    /// <summary>The pump is pouring (its jet running).</summary>
    public bool isEnabled;
    public TzCurve particleHeightImpact = new();
    public bool debug = true;
    /// <summary>Seconds that one unit of load lasts per poured vertex.</summary>
    public float unloadTime = 10;
    public RaycastHit raycastHit;
    public TzDiggingTerrainParent? diggingParent;
    public TzDiggingVertex? nearestVertex;
    /// <summary>
    /// True between registering and unregistering the sound, so it is registered once rather than
    /// on each frame.
    /// </summary>
    public bool soundRegistered;

    ITzVehicleDisplay display => TzVehicleManager.display.use();
    float load => vehicle == null ? 0 : vehicle.fillState;
    bool pipeEnabled => PipeClearRotationScript != null && PipeClearRotationScript.isEnabled;
    /// <summary>
    /// Without a pipe script the pump counts as aligned and may pour, while pipeEnabled stays false
    /// and the button unlit.
    /// </summary>
    bool aligned => PipeClearRotationScript == null || PipeClearRotationScript.aligned;

    public override void processInputs()
    {
        if (!TzInputManager.getInputDown(specialVehicleFunction)) return;
        if (PipeClearRotationScript != null) PipeClearRotationScript.rotate();
        // Read after rotate, so that the button shows the state the key press has just produced.
        display.setSpecialVehicleFunctionActive(pipeEnabled);
    }

    public override void enableComponent(bool b)
    {
        // The button is touched only if this component's mode is current, so that pumps of other
        // modes do not overwrite it.
        if (vehicle != null && vehicle.getCurrentComponentGroupName() == functionGroup) switchVehicleMode(b);
        if (!b)
        {
            isEnabled = false;
            stopJet();
            releaseSound();
        }
        showJet(b);
    }

    public override void switchVehicleMode(bool enabled)
    {
        display.showSpecialVehicleFunction(enabled, enabled ? TzSpecialVehicleFunction.Pump : TzSpecialVehicleFunction.None);
        if (enabled) display.setSpecialVehicleFunctionActive(false);
        else releaseSound();
    }

    public override void ResetComponent()
    {
        isEnabled = false;
        stopJet();
    }

    /// <summary>The pump button shown unlit, as the mission action that switches the vehicle's mode wants it.</summary>
    public void fix()
    {
        display.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Pump);
        display.setSpecialVehicleFunctionActive(false);
    }

    public override void updateComponent()
    {
        display.setSpecialVehicleFunctionActive(pipeEnabled);
        // A load of 0.01 or less counts as empty, so a small remainder stays in the tank.
        if (!(load > 0.01f) || !aligned)
        {
            stopPouring();
            return;
        }
        if (!Physics.Raycast(transform.position + new Vector3(0, rayLift, 0), new Vector3(0, -1, 0), out var hit, rayLength, 1 << TzDiggingTerrain.groundLayer()))
        {
            stopJet();
            releaseSound();
            isEnabled = false;
            return;
        }
        raycastHit = hit;
        var tile = hit.collider.gameObject.GetComponent<TzDiggingTerrain>();
        diggingParent = tile == null ? null : tile.parent;
        // Ground with a progress of 1 is finished and takes no more concrete, so the load is kept.
        if (diggingParent == null || !diggingParent.concreteTerrain || diggingParent.getProgress() == 1)
        {
            stopPouring();
            return;
        }
        if (hasJet)
        {
            isEnabled = true;
            startJet();
            // The rate is the one pour set on the frame before: 200 if something rose, 3 if
            // nothing did. The sound therefore starts only once concrete is really being placed,
            // not while the jet merely drips.
            if (concreteSound != null && jetRate > 10 && !soundRegistered)
            {
                TzAudioManager.registerComponentInTzAudioSource(concreteSound, this, TzAudioType.SFX, true, 0.2f, 1, true, null, null, true, 1, 0, true, 1);
                soundRegistered = true;
            }
            aimJet(Vector3.Distance(jetPosition, hit.point));
        }
        // Runs even without a jet, as the particles are only the visible side of the pour.
        pour(diggingParent, hit.point);
    }

    void stopPouring()
    {
        isEnabled = false;
        stopJet();
        releaseSound();
    }

    /// <summary>
    /// May be called repeatedly: the flag makes every call after the first do nothing.
    /// </summary>
    void releaseSound()
    {
        if (concreteSound == null || !soundRegistered) return;
        TzAudioManager.unregisterComponentInTzAudioSource(concreteSound, this);
        soundRegistered = false;
    }
}
