using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>Digs the demo's pit once the ground has loaded: deepest in the middle, its walls sloping up as a bucket leaves them.</summary>
public sealed class MachineryDemoPit : Behaviour
{
    public Vector2 centre;
    public float radius = 3.4f;
    public float depth = 2.2f;
    bool dug;

    protected override void Update()
    {
        var ground = GetComponent<TzDiggingTerrainParent>();
        if (dug || ground == null || !ground.isLoaded) return;
        dug = true;
        for (int i = 0; i < ground.vertices.Count; i++)
        {
            var p = ground.vertices[i].worldPosition;
            float d = Vector2.Distance(new Vector2(p.X, p.Z), centre);
            if (d >= radius) continue;
            float target = -depth * (1 - d * d / (radius * radius));
            ground.changeHeight(i, target - p.Y, ground.maxDepth, 2, true);
        }
        ground.updateChangedChildrenVertices();
        ground.updateChangedChildrenCollider(-1);
        ground.updateChangedChildrenNormals();
        ground.clearChangedChildren();
    }
}
