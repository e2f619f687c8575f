using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Counts the loads of a cargo id that come into its volume; a load carried out again (hooked, on forks or a bed)
/// is counted out, one pushed or dropped out is not. Holds at the count, or with OnExit once none is left.
/// </summary>
public class TzConditionCargoTrigger : TzVolumeCondition
{
    public const string MARKER_PATH = TzConditionCargo.MARKER_PATH;

    public string cargoId = "";
    public int count = 1;
    public TzTriggerDirection triggerDirection = TzTriggerDirection.OnEnter;
    public string warningTapeAreaName = "";
    [NonSerialized] public GameObject? loadedWarningTapeArea;
    public int cargoCount;
    [NonSerialized] public List<TzCargoObject> reportetCargoAchievement = new();

    public override void initCondition()
    {
        if (cargoCount < 0) cargoCount = 0;
        if (!TzConditionCargo.isKnownCargo(cargoId)) logProblem($"no load or cargo template \"{cargoId}\"");
        placeAtSitePoint();
        loadedWarningTapeArea = openCargoVolume(loadedWarningTapeArea, warningTapeAreaName, cargoCount, count);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (state != TzMissionConditionState.Active) return;
        var cargo = cargoOf(other);
        if (cargo == null || cargo!.cargoId != cargoId) return;
        cargoCount++;
        TzConditionAchievements.countTransported(cargo!, reportetCargoAchievement);
        setMissionProgress(fraction(cargoCount, count));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (state != TzMissionConditionState.Active) return;
        var cargo = cargoOf(other);
        if (cargo == null || !cargo!.getConnected() || cargo!.cargoId != cargoId) return;
        cargoCount = Math.Max(0, cargoCount - 1);
        setMissionProgress(fraction(cargoCount, count));
    }

    public override bool checkCondition() =>
        triggerDirection == TzTriggerDirection.OnEnter ? cargoCount >= count : cargoCount <= 0;

    public override void endCondition() => destroyBox();

    public override void onEndSubMission()
    {
        closeCargoVolume(loadedWarningTapeArea);
        loadedWarningTapeArea = null;
    }

    public override void onStore() => storeCounted("cargoCount", cargoCount);

    public override void onRestore() => restoreCounted("cargoCount", ref cargoCount);
}
