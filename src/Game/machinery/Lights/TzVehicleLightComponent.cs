/*
 * Drives a machine's lamps from its gear, its brake input and the name of its current component
 * group. initComponent gathers the flashers and hides the lamps, enableComponent shows or hides
 * them as the player comes and goes, and updateComponent decides on each call which of them play.
 * Starting skips a lamp that is already playing, so a lamp's playing state must be right before it
 * is shown again.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A machine's brake, reversing and flashing lights, following the driving inputs and the current mode. The
/// lamps show while the player is in the machine and go dark when he leaves.
/// </summary>
public class TzVehicleLightComponent : TzVehicleComponent
{
    public TzLamp? breakLightLeft, breakLightRight;
    public TzLamp? backLightLeft, backLightRight;
    public GameObject? directionLightsLeft, directionLightsRight;
    public bool directionLightsOnBackwards;
    public bool directionLightsOnFunctionGroup;
    public string directionLightsFunctionGroup = "";
    public GameObject? touchTarget;
    public TzTrailer? trailer;
    readonly List<TzLamp> rightDirectionIndicators = new();
    readonly List<TzLamp> leftDirectionIndicators = new();
    TzVehicleControl? vehicleControl;

    /// <summary>
    /// Builds a new array on each read and keeps null for lamps that are not set, so callers check
    /// every entry.
    /// </summary>
    TzLamp?[] steadyLamps => [breakLightLeft, breakLightRight, backLightRight, backLightLeft];

    public override void initComponent()
    {
        // Emptied first so that a repeated init starts from clean lists. They must be filled
        // before showFlashers, which reaches the flashers only through them.
        leftDirectionIndicators.Clear();
        rightDirectionIndicators.Clear();
        if (directionLightsLeft != null) directionLightsLeft.GetComponentsInChildren(false, leftDirectionIndicators);
        if (directionLightsRight != null) directionLightsRight.GetComponentsInChildren(false, rightDirectionIndicators);
        showFlashers(false);
        darken();
    }

    public override void updateComponent()
    {
        vehicleControl = vehicle == null ? null : vehicle.vehicleControl;
        if (vehicleControl == null) return;
        int gear = vehicleControl.gearInput;
        // With gear 0 the brake lamps stay dark whatever the brake input; in any other gear an
        // input of 0.1 or less is ignored.
        bool braking = gear != 0 && vehicleControl.brakeInput > 0.1f;
        // Lamp by lamp rather than over a new array: this runs every frame.
        brake(breakLightLeft, braking);
        brake(breakLightRight, braking);
        if (gear >= 0)
        {
            stop(backLightLeft);
            stop(backLightRight);
            if (flashingMode()) playDirectionIndicators();
            else stopDirectionIndicators();
            return;
        }
        play(backLightLeft);
        play(backLightRight);
        // The function group is not consulted in reverse: without this flag the flashers simply
        // keep the state they had when reverse was engaged.
        if (directionLightsOnBackwards) playDirectionIndicators();
    }

    static void brake(TzLamp? lamp, bool braking)
    {
        if (lamp == null) return;
        if (braking && !lamp.isPlaying) lamp.Play();
        else if (!braking) lamp.Stop();
    }

    static void stop(TzLamp? lamp)
    {
        if (lamp != null) lamp.Stop();
    }

    static void play(TzLamp? lamp)
    {
        if (lamp != null && !lamp.isPlaying) lamp.Play();
    }

    public void playDirectionIndicators()
    {
        foreach (var lamp in leftDirectionIndicators) if (lamp != null && !lamp.isPlaying) lamp.Play();
        foreach (var lamp in rightDirectionIndicators) if (lamp != null && !lamp.isPlaying) lamp.Play();
    }

    public void stopDirectionIndicators()
    {
        foreach (var lamp in leftDirectionIndicators) if (lamp != null) lamp.Stop();
        foreach (var lamp in rightDirectionIndicators) if (lamp != null) lamp.Stop();
    }

    public override void enableComponent(bool enable)
    {
        if (!enable)
        {
            // Hiding does not stop the flashers, so their playing state survives; the mode check
            // at the next enable starts or stops them afresh.
            showFlashers(false);
            darken();
            return;
        }
        showFlashers(true);
        // These lamps return dark because darken stopped them, and the next updateComponent lights
        // those the inputs call for.
        foreach (var lamp in steadyLamps) if (lamp != null) lamp.gameObject.SetActive(true);
        if (flashingMode()) playDirectionIndicators();
        else stopDirectionIndicators();
    }

    /// <summary>A tap on a lamp changes nothing.</summary>
    public void toggleLight(GameObject target) { }

    /// <summary>
    /// The group name must match exactly, case included; without a vehicle the answer is false.
    /// </summary>
    bool flashingMode() => directionLightsOnFunctionGroup && vehicle != null && vehicle.getCurrentComponentGroupName() == directionLightsFunctionGroup;

    void showFlashers(bool show)
    {
        foreach (var lamp in leftDirectionIndicators) if (lamp != null) lamp.gameObject.SetActive(show);
        foreach (var lamp in rightDirectionIndicators) if (lamp != null) lamp.gameObject.SetActive(show);
    }

    void darken()
    {
        foreach (var lamp in steadyLamps)
        {
            if (lamp == null) continue;
            lamp.Clear();
            // Clear leaves a playing lamp marked as playing. Without this Stop, brake and play
            // would skip the lamp once it is shown again.
            lamp.Stop();
            lamp.gameObject.SetActive(false);
        }
    }
}
