/*
 * Ties a scene object to one lane of the road graph. While removeOnDestroy is set, destroying the
 * object takes the lane out of its graph through removeGraphComponent; handles parented to the
 * object move the lane's two control points.
 */
using Brumhall.Engine;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

/// <summary>The edit object of one lane, with optional handles for its two control points.</summary>
public class TzRoadNetworkEditEdge : TzRoadNetworkComponent
{
    public TzRoadNetwork? network;
    [TzFixedStatic("a drawing constant of the edit overlay")]
    public static int bezierSteps = 30;
    public TzRoadNetwork.Edge? targetEdge;
    public float maxSpeed;
    public int onCrossing;
    public int turn;
    public GameObject? bezierOrigin;
    public GameObject? bezierTarget;

    public override void removeGraphComponent()
    {
        // Removal sets the lane's graph to null, so a lane already removed, alone or with its
        // node, is skipped.
        if (targetEdge != null && targetEdge.graph != null) targetEdge.graph.removeEdge(targetEdge);
    }

    public GameObject getBezierEditGo(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        // The handle takes the reference as it is now, so targetEdge must be set before this call;
        // the caller stores the returned object, or resetBezier cannot destroy it.
        go.AddComponent<TzRoadNetworkEditBezier>().targetEdge = targetEdge;
        return go;
    }

    public void resetBezier()
    {
        if (targetEdge != null) targetEdge.resetBezierPoints();
        if (bezierOrigin != null) DestroyImmediate(bezierOrigin);
        if (bezierTarget != null) DestroyImmediate(bezierTarget);
        bezierOrigin = null;
        bezierTarget = null;
    }

    /// <summary>The lane's curve as the polyline through its samples.</summary>
    public System.Numerics.Vector3[] drawBezierCurve()
    {
        if (targetEdge == null || targetEdge.origin == null || targetEdge.target == null) return [];
        // With 30 steps this gives 31 points, in a new array that later sampling does not
        // overwrite.
        return BezierTools.calculateOTHERSteps(targetEdge.origin.position, targetEdge.bezierOrigin, targetEdge.bezierTarget,
            targetEdge.target.position, bezierSteps);
    }
}
