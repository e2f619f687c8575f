using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// What both gate kinds share: they count the colliders inside their trigger volume, open when the first one comes
/// and close once the last one has left. How they move is their own.
/// </summary>
public abstract class TzAutoGateBase : Behaviour
{
    public TzAutoGateState gateState = TzAutoGateState.Closing;
    public int gateCounter;

    protected override void OnTriggerEnter(Collider other)
    {
        gateCounter++;
        if (gateState == TzAutoGateState.Closed || gateState == TzAutoGateState.Closing) gateState = TzAutoGateState.Opening;
    }

    protected override void OnTriggerExit(Collider other)
    {
        gateCounter--;
        if (gateCounter > 0) return;
        gateCounter = 0;
        if (gateState == TzAutoGateState.Open || gateState == TzAutoGateState.Opening) gateState = TzAutoGateState.Closing;
    }
}
