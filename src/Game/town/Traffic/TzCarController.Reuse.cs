using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCarController
{
    /// <summary>
    /// Puts a parked car back to the state of a newly built one: no lanes, links or junction, the starting speed,
    /// the colliders on until its first frame decides, and the scene's camera looked up again. The model, body,
    /// colliders and curve object stay as built.
    /// </summary>
    public void resetForReuse()
    {
        distanceToPlayer = 0f;
        currentSpeed = 1f;
        currentMaxSpeed = 0f;
        edgeProgress = 0f;
        currentEdgeRestLength = 0f;
        currentCrossingID = 0;
        advancement = 0f;
        lastNode = nextNode = afterNextNode = null;
        currentEdge = nextEdge = null;
        if (mover != null) spareMover = mover;
        mover = null;
        cachedLerpStart = 0f;
        cachedSpeedID = 0f;
        cachedSpeed = 0f;
        approximateMovement = true;
        collidersState = -1;
        removed = false;
        if (npcComponent != null)
        {
            if (npcComponent.coll != null) npcComponent.coll.enabled = true;
            if (npcComponent.trig != null) npcComponent.trig.enabled = true;
        }
        if (proximityObserver != null) proximityObserver.resetForReuse();
        bindScene();
    }
}
