using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Counts the loads of a cargo id set down and released in its volume, each once however long it stays; a load
/// carried through on a hook is not counted, one lifted away again is counted out.
/// </summary>
public class TzConditionUnloadCargoTrigger : TzVolumeCondition
{
    public const string MARKER_PATH = TzConditionCargo.MARKER_PATH;

    public string cargoId = "";
    public int count = 1;
    public string warningTapeAreaName = "";
    public int cargoCount;
    [NonSerialized] public List<GameObject> activeCargoObjects = new();
    [NonSerialized] public GameObject? loadedWarningTapeArea;
    [NonSerialized] public List<TzCargoObject> reportetCargoAchievement = new();

    public override void initCondition()
    {
        if (!TzConditionCargo.isKnownCargo(cargoId)) logProblem($"no load or cargo template \"{cargoId}\"");
        activeCargoObjects.Clear();
        placeInSiteFrame();
        loadedWarningTapeArea = openCargoVolume(loadedWarningTapeArea, warningTapeAreaName, cargoCount, count);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (state != TzMissionConditionState.Active) return;
        var cargo = cargoOf(other);
        if (cargo == null || cargo!.cargoId != cargoId || cargo!.getConnected()) return;
        var go = cargo!.gameObject;
        if (activeCargoObjects.Contains(go)) return;
        activeCargoObjects.Add(go);
        cargoCount++;
        TzConditionAchievements.countTransported(cargo!, reportetCargoAchievement);
        setMissionProgress(fraction(cargoCount, count));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (state != TzMissionConditionState.Active) return;
        var cargo = cargoOf(other);
        if (cargo == null || !cargo!.getConnected() || !activeCargoObjects.Remove(cargo!.gameObject)) return;
        cargoCount = Math.Max(0, cargoCount - 1);
        setMissionProgress(fraction(cargoCount, count));
    }

    public override bool checkCondition()
    {
        if (cargoCount < count) return false;
        showProgressBar(false);
        return true;
    }

    public override void endCondition() => destroyBox();

    public override void onEndSubMission()
    {
        closeCargoVolume(loadedWarningTapeArea);
        loadedWarningTapeArea = null;
    }

    public override void onStore() => storeCounted("cargoCount", cargoCount);

    public override void onRestore() => restoreCounted("cargoCount", ref cargoCount);
}
