/*
 * Drives a vehicle's life while it is played or parked: frame and physics passes, entering and
 * leaving, mode switches, resets and teleports. InitVehicle must have run before either pass does
 * anything, and EnableVehicle runs it on first entry if needed. EnableVehicle also sets isActive,
 * which decides whether the passes run the components or keep the body frozen. SetVehicle builds
 * on ResetVehicle, which in turn may force SwitchVehicleMode, so a teleport can change the mode
 * too.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzVehicle
{
    protected override void Update()
    {
        if (!initialized || !isActive) return;
        components.update();
        // The flag set by SetVehicle lasts two seconds: set at 10, it clears on the first active
        // frame after 12. While parked it stays set, because Update returns earlier.
        if (vehicleSetted && Time.time > vehicleSettedTime + 2f) vehicleSetted = false;
        timeInVehicle += Time.deltaTime;
    }

    protected override void FixedUpdate()
    {
        if (!initialized) return;
        WakeUp(!isActive);
        // A parked vehicle is frozen again on each physics step and its components get no step.
        if (!isActive)
        {
            freezeVehicle(true, false);
            return;
        }
        components.fixedUpdate();
    }

    /// <summary>The player enters (true) or leaves (false) the vehicle.</summary>
    public void EnableVehicle(bool enable)
    {
        if (enable && !initialized) InitVehicle();
        TzVehicleManager.display.use().showSpecialVehicleFunction(false, TzSpecialVehicleFunction.None);
        TzVehicleManager.display.use().showFillState(showFillState);
        // Sent here because SetFillState skips the display while isActive is false, so changes
        // made while parked have not been shown yet.
        TzVehicleManager.display.use().setFillState(fillState);
        // Walks a copy, so a hook may add or remove components without breaking the loop.
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.enableComponent(enable);
        // The engine sound starts the engine after its start clip; a vehicle without one runs as soon as it is entered.
        if (vehicleSound == null) isStarted = enable;
        if (!enable)
        {
            if (TzPlatform.isMobile) TzVehicleManager.display.use().hideVehicleControls(vehicleID);
            isActive = false;
            return;
        }
        var mode = getCurrentComponentGroupName();
        if (TzPlatform.isMobile) TzVehicleManager.display.use().showVehicleControls(vehicleID, mode, false);
        TzCameraManager.setCameraTargets(getCameraTargets(), mode);
        TzVehicleManager.display.use().showVehicleModeButton(componentGroups.Count > 1);
        TzVehicleManager.display.use().setVehicleIcon(vehicleID, mode);
        isActive = true;
    }

    /// <summary>One step along the cycle of modes; unless forced, refused while too fast or while a blocker objects.</summary>
    public void SwitchVehicleMode(bool forceModeSwitch)
    {
        int count = componentGroups.Count;
        if (count == 0) return;
        // Wraps around: with three modes, index 2 gives (2 + 1) % 3 = 0. A single mode gives
        // itself and stops at the next check.
        int next = (currentComponentGroupIndex + 1) % count;
        if (next == currentComponentGroupIndex) return;
        if (!forceModeSwitch)
        {
            // Reversing counts too: at the default limit of 2.5, -3 is refused and exactly 2.5
            // passes. Without vehicleInput the speed reads 0.
            if (MathF.Abs(GetVehicleSpeed()) > modeSwitchMinSpeed)
            {
                TzVehicleManager.showMessageWindow("tooFastToChangeMode", 3f, -5);
                return;
            }
            if (blockModeSwitchComponent != null && !blockModeSwitchComponent.isModeSwitchPossible())
            {
                TzVehicleManager.showMessageWindow(blockModeSwitchComponent.message, 4f, -6);
                return;
            }
            StopVehicle();
        }
        var oldMode = getCurrentComponentGroupName();
        // Parts of the old mode are switched off before the index moves, so their hooks still see
        // the old mode as current.
        foreach (var component in vehicleComponents.ToList())
            if (component != null && component.functionGroup == oldMode) component.switchVehicleMode(false);
        currentComponentGroupIndex = next;
        var newMode = getCurrentComponentGroupName();
        // A parked vehicle changes mode without touching the player's display or camera.
        if (isActive)
        {
            if (TzPlatform.isMobile)
            {
                TzVehicleManager.display.use().resetMobileInput();
                TzVehicleManager.display.use().showVehicleControls(vehicleID, newMode, true);
            }
            TzCameraManager.updateVehicleMode(newMode);
            TzVehicleManager.display.use().setVehicleIcon(vehicleID, newMode);
        }
        foreach (var component in vehicleComponents.ToList())
            if (component != null && component.functionGroup == newMode) component.switchVehicleMode(true);
    }

    /// <summary>Plain: the player's reset of the eligible components (the control decides where to go). Forced: every part but the control, back towards "drive".</summary>
    public void ResetVehicle(bool forceModeSwitch)
    {
        if (!forceModeSwitch)
        {
            foreach (var component in vehicleComponents.ToList())
                if (component != null && component.isEligible(getCurrentComponentGroupName())) component.ResetComponent();
            StopVehicle();
            return;
        }
        // Takes one step only, so "drive" is reached just when it comes next in the cycle.
        if (getCurrentComponentGroupName() != DEFAULT_VEHICLE_MODE) SwitchVehicleMode(true);
        // Compares the exact type, so a class derived from TzVehicleControl is still reset.
        foreach (var component in vehicleComponents.ToList())
            if (component != null && component.GetType() != typeof(TzVehicleControl)) component.ResetComponent();
        StopVehicle();
    }

    /// <summary>Teleport: forced reset, then the new pose, then every component hears of it.</summary>
    public void SetVehicle(Vector3 position, Quaternion rotation, bool reset)
    {
        vehicleSetted = true;
        vehicleSettedTime = Time.time;
        ResetVehicle(true);
        // Runs before the move, while the root is still at its old pose; setVehicle follows once
        // the new one is in place.
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.initSetVehicle();
        placeAt(position, rotation);
        // The reset argument is only handed on to the components; the forced reset above happens
        // either way.
        foreach (var component in vehicleComponents.ToList())
            if (component != null) component.setVehicle(position, rotation, reset);
    }
}
