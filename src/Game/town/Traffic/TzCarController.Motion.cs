/*
 * Carries a car along its lanes, one frame at a time. checkNodes is the entry: while both lanes
 * and the nodes around them are known it calls move, which advances edgeProgress, lets the
 * proximity observer or else followLimits set the speed, and places the car. Past the lane's end,
 * move shifts the nodes, clears afterNextNode and calls checkNodes again, which then switches
 * lanes instead of moving. adjustSpeed and adjustSpeedTo share cachedSpeed and cachedSpeedID with
 * the observer's braking.
 */
using System.Numerics;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

public partial class TzCarController
{
    /// <summary>The curve of one lane.</summary>
    public class BezierMover
    {
        public Vector3 start, bezierA, bezierB, end;

        public BezierMover(Vector3 start, Vector3 bezierA, Vector3 bezierB, Vector3 end) => reset(start, bezierA, bezierB, end);

        public void reset(Vector3 start, Vector3 bezierA, Vector3 bezierB, Vector3 end)
        {
            this.start = start; this.bezierA = bezierA; this.bezierB = bezierB; this.end = end;
        }

        public Vector3 calculateBezierCurvePosition(float relativeDistance) => BezierTools.calculate(start, bezierA, bezierB, end, relativeDistance);
    }

    /// <summary>
    /// Keeps the curve object while mover is null, between two lanes or after a reset for reuse.
    /// </summary>
    BezierMover? spareMover;

    /// <summary>The per-frame step: moves the car, takes its next lane at a node, or picks its first lanes.</summary>
    public void checkNodes()
    {
        if (removed) return;
        if (lastNode == null)
        {
            removeCar(true);
            return;
        }
        if (nextNode != null && currentEdge != null)
        {
            if (afterNextNode != null && nextEdge != null)
            {
                move(Brumhall.Engine.Time.deltaTime);
                return;
            }
            // The lane after the next is drawn before anything changes; with none open the car
            // leaves the road.
            var e = getRandomOutgoingEdgeForNode(nextNode);
            if (e == null || nextEdge == null)
            {
                removeCar(true);
                return;
            }
            var old = currentEdge;
            currentEdge = nextEdge;
            // The overshoot carries over: 10.3 on a lane of length 10 becomes 0.3 on the new one.
            edgeProgress -= old.length;
            nextEdge = e;
            advancement = edgeProgress / currentEdge.length;
            currentEdgeRestLength = currentEdge.length - edgeProgress;
            afterNextNode = e.targetNode;
            if (registry != null) registry.unregisterCarOnEdge(this, old);
        }
        else
        {
            currentEdge = getRandomOutgoingEdgeForNode(lastNode);
            if (currentEdge == null) { removeCar(true); return; }
            nextNode = currentEdge.targetNode;
            nextEdge = nextNode == null ? null : getRandomOutgoingEdgeForNode(nextNode);
            if (nextEdge == null) { removeCar(true); return; }
            afterNextNode = nextEdge.targetNode;
        }
        if (removed || currentEdge == null) return;
        // nextEdge must be set by now, because the registry looks there for a car in front and for
        // a junction ahead.
        if (registry != null) registry.registerCarOnEdge(this, currentEdge);
        currentMaxSpeed = MathF.Min(currentEdge.maxSpeed, maxSpeed);
        var endPos = nextNode == null ? currentEdge.targetPos : nextNode.position;
        // The curve object of the lane just left is taken again, so passing a node allocates nothing.
        if (mover == null && spareMover != null) mover = spareMover;
        if (mover != null) mover.reset(lastNode.position, currentEdge.bezierOrigin, currentEdge.bezierTarget, endPos);
        else mover = new BezierMover(lastNode.position, currentEdge.bezierOrigin, currentEdge.bezierTarget, endPos);
    }

    public void move(float timeDelta)
    {
        var edge = currentEdge!;
        edgeProgress += currentSpeed * timeDelta;
        currentEdgeRestLength = edge.length - edgeProgress;
        advancement = edgeProgress / edge.length;
        // Needs the progress and rest length just computed; a speed set here moves the car only
        // from the next frame.
        if (proximityObserver != null) proximityObserver.checkProximity();
        if (removed) return;
        if (proximityObserver == null || !proximityObserver.proximitySpeedControl) followLimits(edge);
        // A stopped car keeps its place and passes no node until it has speed again.
        if (currentSpeed == 0f) return;
        if (advancement > 1f)
        {
            lastNode = nextNode;
            nextNode = afterNextNode;
            afterNextNode = null;
            spareMover = mover;
            mover = null;
            cachedSpeed = currentSpeed;
            checkNodes();
        }
        if (removed || mover == null || cachedTransform == null) return;
        // checkNodes may have switched lanes, so the lane is read again.
        edge = currentEdge!;
        if (approximateMovement)
        {
            cachedTransform.position = edge.originPos + (edge.targetPos - edge.originPos) * advancement;
            return;
        }
        cachedTransform.position = mover.calculateBezierCurvePosition(advancement);
        // The car faces a point slightly ahead, taken from the next lane once past the end: with
        // length 10, progress 9.9 and distance 0.2 it lies 0.1 into that lane.
        float ahead = lookAtDistance + edgeProgress;
        Vector3 look;
        if (ahead > edge.length && nextEdge != null && nextNode != null && afterNextNode != null)
            look = BezierTools.calculate(nextNode.position, nextEdge.bezierOrigin, nextEdge.bezierTarget, afterNextNode.position, (ahead - edge.length) / nextEdge.length);
        else look = mover.calculateBezierCurvePosition(ahead / edge.length);
        // Two coinciding points give no direction, so the car then keeps its heading.
        if (Vector3.DistanceSquared(look, cachedTransform.position) > 1e-8f) cachedTransform.LookAt(look, Vector3.UnitY);
    }

    /// <summary>Speeds up or slows down towards the lane's limit, easing into a lower limit ahead so it is met at the node.</summary>
    void followLimits(TzRoadNetwork.Edge edge)
    {
        if (roadNetwork == null || nextEdge == null) return;
        float n = nextEdge.maxSpeed, c = edge.maxSpeed, v = currentSpeed;
        if (n < c)
        {
            if (MathF.Abs(v - n) <= 0.05f) return;
            // The progress passed as start counts only on the first call; later frames use the
            // remembered one.
            if (v > n) adjustSpeedTo(n, edgeProgress, edge.length, edgeProgress, 1);
            else adjustSpeed(roadNetwork.positiveCarSpeedAdjustment);
        }
        else
        {
            if (MathF.Abs(v - c) <= 0.05f) return;
            adjustSpeed(v > c ? roadNetwork.negativeCarSpeedAdjustment : roadNetwork.positiveCarSpeedAdjustment);
        }
    }

    /// <summary>A lane out of the node whose end is open: a few random draws, then the first open one in order.</summary>
    public TzRoadNetwork.Edge? getRandomOutgoingEdgeForNode(TzRoadNetwork.Node node)
    {
        if (roadNetwork == null) { mover = null; return null; }
        var edges = roadNetwork.getAdjacentEdges(node);
        if (edges.Count == 0)
        {
            mover = null;
            return null;
        }
        // Draws may repeat and miss an open lane, hence the ordered pass below.
        for (int i = 0; i < edges.Count; i++)
        {
            var e = edges[TzTrafficRandom.Range(0, edges.Count)];
            if (!blocked(e)) return e;
        }
        foreach (var e in edges)
            if (!blocked(e)) return e;
        return null;
    }

    /// <summary>
    /// A lane without an end node counts as open, as does any lane while there is no registry.
    /// </summary>
    bool blocked(TzRoadNetwork.Edge e) => e.targetNode != null && registry != null && registry.nodeIsInBlockedArea(e.targetNode);

    /// <summary>One plain speed step per frame; upward steps are smaller at walking pace.</summary>
    public void adjustSpeed(float delta)
    {
        cachedSpeedID = 0;
        // At standstill the part above 0.03 shrinks to two thirds, so a step of 0.09 becomes 0.07;
        // from speed 1 it applies in full.
        if (delta > 0f) delta = (delta - 0.03f) * Math.Clamp((currentSpeed + 2f) / 3f, 0f, 1f) + 0.03f;
        currentSpeed = cachedSpeed = Math.Clamp(currentSpeed + delta, 0f, currentMaxSpeed);
    }

    /// <summary>One step of an eased change: quadratic in the way covered since the easing began.</summary>
    public void adjustSpeedTo(float targetSpeed, float lerpStart, float lerpTarget, float lerp, int speedID)
    {
        // A new speedID starts an easing from the present speed; the same one continues it.
        // adjustSpeed clears the ID, so the next easing starts afresh.
        if (cachedSpeedID != speedID)
        {
            cachedLerpStart = lerpStart;
            cachedSpeedID = speedID;
            cachedSpeed = currentSpeed;
        }
        else lerpStart = cachedLerpStart;
        // Also works when the target lies below the start, as with a shrinking gap; equal ends
        // give 0 and avoid a division by zero.
        float t = lerpStart == lerpTarget ? 0f : Math.Clamp((lerp - lerpStart) / (lerpTarget - lerpStart), 0f, 1f);
        float goal = Math.Clamp(targetSpeed, 0f, currentMaxSpeed);
        // Easing from 4 to 2 over progress 2 to 10, the car at 6 has t 0.5 and speed 3.5.
        currentSpeed = cachedSpeed + (goal - cachedSpeed) * MathF.Min(t * t, 1f);
    }
}
