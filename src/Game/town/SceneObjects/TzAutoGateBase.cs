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

    /// <summary>
    /// One frame of travel from <paramref name="state"/> (0 closed, 1 open) by <paramref name="step"/>: opening runs up to
    /// Open, closing down to Closed unless <paramref name="held"/>. Returns the new state; <paramref name="moving"/> is
    /// true while the gate is still on its way.
    /// </summary>
    protected float travel(float state, float step, bool held, out bool moving)
    {
        moving = false;
        switch (gateState)
        {
            case TzAutoGateState.Opening:
                state = MathF.Min(1f, state + step);
                if (state >= 1f) gateState = TzAutoGateState.Open;
                else moving = true;
                break;
            case TzAutoGateState.Closing:
                if (held) break;
                state -= step;
                if (state <= 0f)
                {
                    state = 0f;
                    gateState = TzAutoGateState.Closed;
                }
                else moving = true;
                break;
        }
        return state;
    }
}
