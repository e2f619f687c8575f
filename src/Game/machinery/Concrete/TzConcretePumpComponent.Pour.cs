using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game;

public partial class TzConcretePumpComponent
{
    /// <summary>Each wall vertex rises by this share of a footprint vertex's weight per second.</summary>
    public const float wallRise = 0.05f;

    /// <summary>One frame of pouring where the jet lands: the footprint within reach of the nearest vertex rises and drains the load.</summary>
    public void pour(TzDiggingTerrainParent ground, Vector3 hitPoint)
    {
        float dt = Time.deltaTime;
        nearestVertex = ground.NearestVertexTo(hitPoint);
        bool poured = false;
        if (nearestVertex != null)
        {
            // The direction angle is measured from where the jet lands, not from the world origin.
            var footprint = new TzFootprint(transform.right, hitPoint, hitPoint, leftRight, frontBack);
            var list = ground.vertices;
            for (int i = 0; i < list.Count; i++)
            {
                var v = list[i];
                // Measured from where the nearest vertex stands now: a wall carries it up with the others.
                if (Vector3.Distance(v.worldPosition, nearestVertex.worldPosition) > reach) continue;
                if (!footprint.weigh(v.worldPosition, out float w, out _)) continue;
                if (ground.isWall)
                {
                    ground.changeWallHeight(w * wallRise * dt);
                    drain(dt);
                    poured = true;
                    continue;
                }
                bool ok = ground.changeHeight(i, floorRise(v, w * ground.concreteImpact * dt, ground.concreteMaxHeight), -10, 2, true);
                ground.changeColor(i, DiggingColors.concrete);
                if (!ok) continue;
                drain(dt);
                poured = true;
            }
        }
        if (hasJet)
        {
            jetRate = poured ? 200 : 3;
            if (!poured) releaseSound();
        }
        ground.updateChangedChildrenVertices();
        ground.updateChangedChildrenCollider(120);
        ground.updateChangedChildrenNormals();
        ground.updateColors();
    }

    /// <summary>
    /// The rise of a floor vertex: the last one stops at the cap (a hair below, so rounding never refuses it)
    /// rather than short of it, so a floor can be poured full. A vertex already at the cap is refused as before.
    /// </summary>
    static float floorRise(TzDiggingVertex v, float rise, float cap)
    {
        float left = v.startPosition.Y + cap - v.worldPosition.Y - TzDiggingTerrainParent.concreteTolerance * 0.1f;
        return left > 0 && rise > left ? left : rise;
    }

    void drain(float dt)
    {
        if (vehicle != null) vehicle.SetFillState(load - dt / unloadTime, true);
    }
}
