using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Counts the loads of a cargo id that come into its volume; a load carried out again (hooked, on forks or a bed)
/// is counted out, one pushed or dropped out is not. Holds at the count, or with OnExit once none is left.
/// </summary>
public class TzConditionCargoTrigger : TzCargoVolumeCondition
{
    public TzTriggerDirection triggerDirection = TzTriggerDirection.OnEnter;

    public override void initCondition()
    {
        if (cargoCount < 0) cargoCount = 0;
        checkCargoId();
        placeAtSitePoint();
        openTape();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var cargo = activeCargo(other);
        if (cargo != null) countIn(cargo!);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var cargo = activeCargo(other);
        if (cargo != null && cargo!.getConnected()) countOut();
    }

    public override bool checkCondition() =>
        triggerDirection == TzTriggerDirection.OnEnter ? cargoCount >= count : cargoCount <= 0;
}
