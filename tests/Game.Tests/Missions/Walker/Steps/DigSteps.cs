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

    /// <summary>Tool passes a frame: a surface of hundreds of vertices is worked in a few seconds of play, not minutes.</summary>
    const int PASSES = 4;

    static void work(WalkContext ctx, TzConditionDigging c)
    {
        // The question at a limit is the window step's: it accepts, which finishes the task there.
        var ground = c.diggingTerrain;
        if (ground == null || !ground.isLoaded || WalkContext.windows.currentWindowBig != null) return;
        for (int i = 0; i < PASSES; i++)
        {
            if (ground.concreteTerrain) pour(ctx, ground);
            else if (ground.plattmakerTerrain) roll(ctx, ground);
            else dig(ctx, ground);
        }
    }

    /// <summary>
    /// The vertex still to be worked nearest to the tool, so the machine works one spot out before it moves on;
    /// <paramref name="workLeft"/> is how much is left at a vertex (nothing at or below 0.02).
    /// </summary>
    static TzDiggingVertex? nextVertex(WalkContext ctx, TzDiggingTerrainParent ground, Vector3 tool, Func<TzDiggingVertex, float> workLeft)
    {
        TzDiggingVertex? best = null;
        float nearest = float.MaxValue;
        // A concrete floor counts every vertex; earth and roller ground only those in its progress.
        bool all = ground.concreteTerrain;
        foreach (var v in ground.vertices)
        {
            if (v.isOnBorder || v.isBlocked || (!all && !v.includedInProgress) || ctx.exhausted.Contains(v) || workLeft(v) <= 0.02f) continue;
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
        // Dug on a little past the goal: the goal counts as reached 0.1 m above it, the progress only at it.
        var v = nextVertex(ctx, ground, bucket.transform.position, x => x.worldPosition.Y - x.targetheight - 0.03f);
        if (v != null) scoop(ctx, vehicle, bucket, ground, v);
    }

    /// <summary>
    /// One frame of the bucket cutting in at the vertex: the machine is jumped there when the bucket is away, and
    /// the bucket gets the contact its joints give it when its edge cuts in below the vertex, curling forward.
    /// </summary>
    public static void scoop(WalkContext ctx, TzVehicle vehicle, TzDiggingComponent3 bucket, TzDiggingTerrainParent ground, TzDiggingVertex v)
    {
        if (Vector2.Distance(flat(bucket.transform.position), flat(v.worldPosition)) > 3f)
        {
            MachineHands.bringPartOver(ctx, vehicle, bucket.transform, v.worldPosition, "with its bucket over the ground");
            return;
        }
        bucket.nearestVertex = v;
        bucket.currentTerrain = v.diggingTerrain;
        // A loader's contact is a little ahead of the vertex, as it drives in: from a contact right on the grid a
        // vertex would sit on the rim of the shovel's footprint at weight 0, which counts as tipping out and empties
        // a bucket holding a little.
        var ahead = bucket.frontLoader ? Vector3.Normalize(vehicle.transform.forward with { Y = 0f }) * 0.25f : Vector3.Zero;
        bucket.raycastHit = new RaycastHit { point = v.worldPosition + ahead, normal = Vector3.UnitY };
        bucket.WorldFrontOfShovelOffset = v.worldPosition - new Vector3(0f, 0.3f, 0f);
        bucket.currentAngle = bucket.frontLoader ? Math.Clamp(bucket.startDiggingAngle + 1f, bucket.startDiggingAngle, bucket.maxDiggingAngle) : bucket.startDiggingAngle + 1f;
        bucket.movingForward = true;
        bucket.diggingDirection = -1;
        float before = v.worldPosition.Y;
        bucket.dig(ground);
        // A step that would pass the vertex's limit is refused whole: the bucket moves on from it.
        if (v.worldPosition.Y == before) ctx.exhausted.Add(v);
    }

    /// <summary>Fills the machine's own bucket or shovel from the nearest earth ground that can still give some.</summary>
    public static bool fillBucket(WalkContext ctx, TzVehicle vehicle, TzDiggingComponent3 bucket)
    {
        if (!MachineHands.ready(ctx, vehicle, bucket.functionGroup)) return true;
        // A loader's shovel is curled in first: as the machine stands it is tipped as far as it empties from, and
        // would put back onto the ground what it takes up.
        if (bucket.frontLoader && bucket.currentAngle >= bucket.unloadAngle - 10f && bucket.GetComponent<TzRotationLimitComponent>() is { } tilt)
        {
            ctx.hold(tilt.buttonLeftName, 2, $"curl the bucket of {vehicle.vehicleID} in to scoop");
            return true;
        }
        TzDiggingVertex? best = null;
        TzDiggingTerrainParent? from = null;
        float nearest = float.MaxValue;
        foreach (var g in EngineObject.FindObjectsOfType<TzDiggingTerrainParent>())
        {
            if (g.concreteTerrain || g.plattmakerTerrain || g.isWall || !g.isLoaded) continue;
            foreach (var v in g.vertices)
            {
                if (v.isOnBorder || v.isBlocked || ctx.exhausted.Contains(v) || v.worldPosition.Y <= v.startPosition.Y + g.maxDepth + 0.2f) continue;
                float d = Vector2.Distance(flat(v.worldPosition), flat(bucket.transform.position));
                if (d < nearest) (best, from, nearest) = (v, g, d);
            }
        }
        if (best == null || from == null) return false;
        float had = vehicle.fillState;
        scoop(ctx, vehicle, bucket, from, best);
        // The bucket fills by the ground's flags even where the ground stays (a loader at its limit): the spot
        // is worked on while it still gives.
        if (vehicle.fillState > had) ctx.exhausted.Remove(best);
        return true;
    }

    static void roll(WalkContext ctx, TzDiggingTerrainParent ground)
    {
        var (vehicle, drum) = MachineHands.machineWith<TzPlattMakerComponent>();
        if (vehicle == null || drum == null || !MachineHands.ready(ctx, vehicle, drum.functionGroup)) return;
        var v = nextVertex(ctx, ground, drum.transform.position, x =>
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

    /// <summary>
    /// The pump is set up beside the formwork first, then filled (a mixer pours into it until the mixer is dry),
    /// then it pours where the floor or wall is lowest.
    /// </summary>
    static void pour(WalkContext ctx, TzDiggingTerrainParent ground)
    {
        var (vehicle, pump) = MachineHands.machineWith<TzConcretePumpComponent>();
        if (vehicle == null || pump == null) return;
        var v = ground.isWall ? ground.vertices.FirstOrDefault(x => !x.isOnBorder)
            : nextVertex(ctx, ground, pump.transform.position, x => ground.concreteMaxHeight - (x.worldPosition.Y - x.startPosition.Y));
        if (v == null) return;
        if (Vector2.Distance(flat(pump.transform.position), flat(v.worldPosition)) > 20f)
        {
            if (MachineHands.ready(ctx, vehicle, "") && ctx.turn(pump, 30))
                MachineHands.bringPartOver(ctx, vehicle, vehicle.transform, v.worldPosition + new Vector3(8f, 0f, 0f), "beside the formwork");
            return;
        }
        if (pumpFilling(vehicle)) return;
        if (vehicle.fillState <= 0.05f)
        {
            FillSteps.fill(ctx, vehicle, 1f);
            return;
        }
        if (!MachineHands.ready(ctx, vehicle, pump.functionGroup)) return;
        float before = v.worldPosition.Y;
        pump.pour(ground, v.worldPosition);
        if (v.worldPosition.Y == before && !ground.isWall) ctx.exhausted.Add(v);
    }

    /// <summary>Whether a mixer is pouring into the pump now.</summary>
    static bool pumpFilling(TzVehicle pump) =>
        pump.fillState < 0.99f && EngineObject.FindObjectsOfType<TzConcreteFlowComponent>().Any(f => f.isEnabled && f.vehicle != null && f.vehicle.fillState > 0.05f);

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
            if (v.fillState <= 0f) return done + $"; the pump {v.vehicleID} holds no concrete, and " + (FillSteps.filler(v) is { } by ? by + " does not fill it" : "nothing the player owns fills it");
        }
        else if (ground.plattmakerTerrain)
        {
            if (MachineHands.machineWith<TzPlattMakerComponent>().vehicle == null) return done + "; no roller is owned";
        }
        else if (MachineHands.machineWith<TzDiggingComponent3>().vehicle == null) return done + "; no excavator or front loader is owned";
        return done + " and does not reach it";
    }
}
