using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// The surfaces of a digging task, worked by the tool made for each through the tool's own operation: earth by a
/// bucket or shovel (<see cref="TzDiggingComponent3.dig"/>), roller ground by the drum
/// (<see cref="TzPlattMakerComponent.compact"/>), concrete by the pump (<see cref="TzConcretePumpComponent.pour"/>).
/// The machine is jumped to the spot still to be worked, and the tool is given the contact its joints would give
/// it there: the walker works the surface, it does not steer the boom joint by joint. A full bucket is emptied
/// beside the pit, as the player swings it out and tips it.
/// </summary>
public static class DigSteps
{
    public static IEnumerable<WalkStep> all =>
    [
        new(nameof(TzConditionDigging), (ctx, b) => work(ctx, (TzConditionDigging)b), (_, b) => why((TzConditionDigging)b)),
    ];

    static void work(WalkContext ctx, TzConditionDigging c)
    {
        // The question at a limit is the window step's: it accepts, which finishes the task there.
        var ground = c.diggingTerrain;
        if (ground == null || !ground.isLoaded || WalkContext.windows.currentWindowBig != null) return;
        if (ground.concreteTerrain) pour(ctx, ground);
        else if (ground.plattmakerTerrain) roll(ctx, ground);
        else dig(ctx, ground);
    }

    /// <summary>
    /// The vertex still to be worked nearest to the tool, so the machine works one spot out before it moves on;
    /// <paramref name="workLeft"/> is how much is left at a vertex (nothing at or below 0.02).
    /// </summary>
    static TzDiggingVertex? nextVertex(TzDiggingTerrainParent ground, Vector3 tool, Func<TzDiggingVertex, float> workLeft)
    {
        TzDiggingVertex? best = null;
        float nearest = float.MaxValue;
        foreach (var v in ground.vertices)
        {
            if (v.isOnBorder || v.isBlocked || !v.includedInProgress || workLeft(v) <= 0.02f) continue;
            float d = Vector2.Distance(flat(v.worldPosition), flat(tool));
            if (d < nearest) (best, nearest) = (v, d);
        }
        return best;
    }

    static void dig(WalkContext ctx, TzDiggingTerrainParent ground)
    {
        var (vehicle, bucket) = MachineHands.machineWith<TzDiggingComponent3>();
        if (vehicle == null || bucket == null || !MachineHands.ready(ctx, vehicle, bucket.functionGroup)) return;
        if (vehicle.fillState > 0.9f)
        {
            vehicle.SetFillState(0f, true);
            ctx.note($"tip the bucket of {vehicle.vehicleID} out beside the pit");
            return;
        }
        var v = nextVertex(ground, bucket.transform.position, x => x.isDepthReached() ? 0f : x.worldPosition.Y - x.targetheight);
        if (v == null) return;
        if (Vector2.Distance(flat(bucket.transform.position), flat(v.worldPosition)) > 3f)
            MachineHands.bringPartOver(ctx, vehicle, bucket.transform, v.worldPosition, "with its bucket over the pit");
        // The contact the bucket's joints give it when its edge cuts in below the vertex, curling forward.
        bucket.nearestVertex = v;
        bucket.currentTerrain = v.diggingTerrain;
        bucket.raycastHit = new RaycastHit { point = v.worldPosition, normal = Vector3.UnitY };
        bucket.WorldFrontOfShovelOffset = v.worldPosition - new Vector3(0f, 0.3f, 0f);
        bucket.currentAngle = bucket.frontLoader ? Math.Clamp(bucket.startDiggingAngle + 1f, bucket.startDiggingAngle, bucket.maxDiggingAngle) : bucket.startDiggingAngle + 1f;
        bucket.movingForward = true;
        bucket.diggingDirection = -1;
        bucket.dig(ground);
    }

    static void roll(WalkContext ctx, TzDiggingTerrainParent ground)
    {
        var (vehicle, drum) = MachineHands.machineWith<TzPlattMakerComponent>();
        if (vehicle == null || drum == null || !MachineHands.ready(ctx, vehicle, drum.functionGroup)) return;
        var v = nextVertex(ground, drum.transform.position, x =>
        {
            var target = x.diggingTerrain.targetPosition;
            bool counts = target != null && target.Length == x.diggingTerrain.vertexCount && target[x.indexInTerrain] != 0;
            return counts && x.color.g <= 0f ? 1f : 0f;
        });
        if (v == null) return;
        MachineHands.bringPartOver(ctx, vehicle, drum.transform, v.worldPosition, "with its drum on the next strip");
        // The drum presses the strip beside its contact as it rolls by.
        var right = Vector3.Normalize(drum.transform.right with { Y = 0f });
        drum.compact(ground, v.worldPosition - right * 0.5f);
    }

    static void pour(WalkContext ctx, TzDiggingTerrainParent ground)
    {
        var (vehicle, pump) = MachineHands.machineWith<TzConcretePumpComponent>();
        if (vehicle == null || pump == null || vehicle.fillState <= 0f || !MachineHands.ready(ctx, vehicle, pump.functionGroup)) return;
        var v = ground.isWall ? ground.vertices.FirstOrDefault(x => !x.isOnBorder)
            : nextVertex(ground, pump.transform.position, x => ground.concreteMaxHeight - (x.worldPosition.Y - x.startPosition.Y));
        if (v == null) return;
        if (ctx.turn(pump, 30) && Vector2.Distance(flat(pump.transform.position), flat(v.worldPosition)) > 20f)
            MachineHands.bringPartOver(ctx, vehicle, vehicle.transform, v.worldPosition + new Vector3(8f, 0f, 0f), "beside the formwork");
        pump.pour(ground, v.worldPosition);
    }

    static Vector2 flat(Vector3 p) => new(p.X, p.Z);

    static string why(TzConditionDigging c)
    {
        var ground = c.diggingTerrain;
        if (ground == null) return "no digging surface under the task (its stage has no TzDiggingTerrainParent)";
        float p = ground.getProgress();
        string kind = ground.concreteTerrain ? "concrete" : ground.plattmakerTerrain ? "roller" : "earth";
        string done = $"the {kind} surface \"{ground.name}\" is at {p:0.00} of {c.currentLimit:0.00}";
        if (ground.concreteTerrain)
        {
            var (v, _) = MachineHands.machineWith<TzConcretePumpComponent>();
            if (v == null) return done + "; no concrete pump is owned";
            if (v.fillState <= 0f) return done + $"; the pump {v.vehicleID} holds no concrete";
        }
        else if (ground.plattmakerTerrain)
        {
            if (MachineHands.machineWith<TzPlattMakerComponent>().vehicle == null) return done + "; no roller is owned";
        }
        else if (MachineHands.machineWith<TzDiggingComponent3>().vehicle == null) return done + "; no excavator or front loader is owned";
        return done + " and does not reach it";
    }
}
