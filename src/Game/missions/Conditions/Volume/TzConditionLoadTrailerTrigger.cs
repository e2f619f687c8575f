using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Holds once the trailer of the id stands still and empty in the volume. A trailer still moving, or still loaded,
/// gets one hint each per start of the condition.
/// </summary>
public class TzConditionLoadTrailerTrigger : TzVolumeCondition
{
    public const float MAX_SPEED = 0.1f;

    public string trailerID = "lowLoaderTrailer_IOS";
    public bool vehicleEnter;
    [NonSerialized] public TzTrailer? trailer;
    // Kept for the mission files that name them; they take no part in the check.
    [NonSerialized] public GameObject? objectA, objectB, objectC, objectD, objectE;
    public bool shownSlowDownInfo;
    public bool shownClearCargoInfo;

    public TzConditionLoadTrailerTrigger() => useConstructionSpace = false;

    public override void initCondition()
    {
        vehicleEnter = false;
        placeAtSiteOffset();
        makeBox(VEHICLE_TRIGGER_LAYER, false);
        shownSlowDownInfo = shownClearCargoInfo = false;
        trailer = TzVehicleManager.getTrailer(trailerID);
        if (trailer == null) logProblem($"no trailer \"{trailerID}\"");
    }

    /// <summary>Cleared at the start of each physics step; the trailer standing in the volume sets it again.</summary>
    protected override void FixedUpdate() => vehicleEnter = false;

    protected override void OnTriggerStay(Collider other)
    {
        var t = trailerOf(other);
        if (t != null && t!.vehicleID == trailerID) vehicleEnter = true;
    }

    public override bool checkCondition()
    {
        if (!vehicleEnter || trailer == null) return false;
        var tractor = trailer!.getConnectedVehicle();
        // Backing in counts as moving as much as driving forward.
        if (tractor != null && MathF.Abs(tractor!.GetVehicleSpeed()) > MAX_SPEED)
        {
            if (!shownSlowDownInfo) TzConditionLinks.showMessage("tooFastToLoadTrailer");
            shownSlowDownInfo = true;
            return false;
        }
        if (!trailer!.getHasCargo()) return true;
        if (!shownClearCargoInfo) TzConditionLinks.showMessage("clearCargoToLoadTrailer");
        shownClearCargoInfo = true;
        return false;
    }

    public override void endCondition() => destroyBox();

    public override void onEndSubMission() => vehicleEnter = false;

    public override void onRestore()
    {
        state = GetParameter<TzMissionConditionState>("state");
        applyResetOnRestore();
        if (state == TzMissionConditionState.Active) initCondition();
    }
}
