using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The zone a sliding gate sweeps when it closes: while anything stays in it the gate waits. Any collider that
/// leaves clears the flag; one still inside sets it again on the next physics step.
/// </summary>
public class TzAutoGateBlocker : Behaviour
{
    public bool isBlocked;

    protected override void OnTriggerStay(Collider other) => isBlocked = true;

    protected override void OnTriggerExit(Collider other) => isBlocked = false;
}
