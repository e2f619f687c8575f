using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A control-point handle ("BezOrigin" or "BezTarget") that keeps its point on the ground below it.</summary>
public class TzRoadNetworkEditBezier : Behaviour
{
    public TzRoadNetwork.Edge? targetEdge;

    /// <summary>Setting it drops the point onto the highest static scenery below and lifts it by 0.1 m; over nothing it stays.</summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            if (targetEdge == null) return;
            int layer = Layers.NameToLayer("StaticSceneObjects");
            if (layer < 0) return;
            float best = float.MinValue;
            bool hit = false;
            foreach (var h in Physics.RaycastAll(new Vector3(value.X, 1000f, value.Z), -Vector3.UnitY, float.PositiveInfinity, 1 << layer))
                if (h.point.Y > -1000f && h.point.Y > best) { best = h.point.Y; hit = true; }
            if (!hit) return;
            var p = new Vector3(value.X, best + 0.1f, value.Z);
            if (gameObject.name == "BezOrigin") targetEdge.bezierOrigin = p;
            else if (gameObject.name == "BezTarget") targetEdge.bezierTarget = p;
            else return;
            transform.position = p;
        }
    }
}
