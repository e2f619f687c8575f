namespace Brumhall.Game;

/// <summary>Switches tilt steering for the task; by default the player's own setting returns when the task ends.</summary>
public class TzActionSetAccelerationSteering : TzMissionAction
{
    public bool enable = true;
    public bool setDirect;
    public bool resetToPreviousValue = true;

    public bool accelerationEnabledBefore;
    // Only an action that took the setting gives one back (one still waiting or restored has none to give).
    bool remembered;

    public override void initAction()
    {
        if (!TzMissionActionLinks.controls.tryGet(out var c)) return;
        if (!setDirect && resetToPreviousValue)
        {
            accelerationEnabledBefore = c.getAccelerometer();
            remembered = true;
        }
        c.enableAccelerometer(enable);
    }

    public override bool doAction() => true;

    /// <summary>A mission removed before its last task heard of its end gives the setting back too.</summary>
    protected override void OnDestroy()
    {
        if (remembered) onEndSubMission();
        base.OnDestroy();
    }

    public override void onEndSubMission()
    {
        if (!TzMissionActionLinks.controls.tryGet(out var c)) return;
        if (setDirect) c.enableAccelerometer(enable);
        else if (resetToPreviousValue && remembered) c.enableAccelerometer(accelerationEnabledBefore);
        remembered = false;
    }
}
