using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Counts the loads of a cargo id set down and released in its volume, each once however long it stays; a load
/// carried through on a hook is not counted, one lifted away again is counted out.
/// </summary>
public class TzConditionUnloadCargoTrigger : TzCargoVolumeCondition
{
    [NonSerialized] public List<GameObject> activeCargoObjects = new();

    public override void initCondition()
    {
        checkCargoId();
        activeCargoObjects.Clear();
        placeInSiteFrame();
        openTape();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var cargo = activeCargo(other);
        if (cargo == null || cargo!.getConnected() || activeCargoObjects.Contains(cargo!.gameObject)) return;
        activeCargoObjects.Add(cargo!.gameObject);
        countIn(cargo!);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var cargo = activeCargo(other);
        if (cargo != null && cargo!.getConnected() && activeCargoObjects.Remove(cargo!.gameObject)) countOut();
    }

    public override bool checkCondition()
    {
        if (cargoCount < count) return false;
        showProgressBar(false);
        return true;
    }
}
