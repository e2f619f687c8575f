using System.Globalization;
using System.Numerics;
using Brumhall.Content.Hud;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Filling a loose container (a skip) with the front loader, as the player does: the bucket is filled from earth,
/// the loader stands off square to a long side of the skip and raises its arm right up, rolls in until the bucket's
/// front is over the opening just past the rim (its wheels stay short of the skip), and the bucket is tipped out
/// until it is empty; again until the skip holds what the task wants.
/// </summary>
public static class SkipSteps
{
    public static WalkStep fillLevel => new(nameof(TzConditionCheckFillLevel), (ctx, b) => fill(ctx, (TzConditionCheckFillLevel)b), (_, b) => why((TzConditionCheckFillLevel)b));

    /// <summary>A trip to the skip is made with a full bucket, as a sliver would take as long to bring.</summary>
    const float FULL = 0.9f;
    /// <summary>From the skip's middle to the loader standing off to raise its arm, beyond the skip's half width.</summary>
    const float STAND_OFF = 7f;
    /// <summary>How far in past the rim the raised bucket's front is brought: the loader's body stays clear of the skip.</summary>
    const float REACH_IN = 0.6f;

    /// <summary>The load the condition looks at: the oldest of the id that no ended task is taking away.</summary>
    static TzCargoObject? loadOf(TzConditionCheckFillLevel c) => TzCargoObject.getCargoObjects(c.cargoObjectId).FirstOrDefault(l =>
        l.GetComponentInParent<TzSubMission>(true) is not { state: TzMissionState.Done or TzMissionState.Aborted });

    /// <summary>The front loader that fills the load: the machine the walker knows how to tip into it.</summary>
    static (TzVehicle? vehicle, TzDiggingComponent3? bucket) bucketFor(TzCargoObject load) =>
        MachineHands.machineWith<TzDiggingComponent3>(b => b.frontLoader && b.objectIDs.Contains(load.cargoId));

    /// <summary>The joint of the machine that the input moves.</summary>
    static TzRotationLimitComponent? joint(TzVehicle v, string input) =>
        v.GetComponentsInChildren<TzRotationLimitComponent>(true).FirstOrDefault(j => j.buttonLeftName == input || j.buttonRightName == input);

    static Vector3 front(TzDiggingComponent3 bucket) => bucket.transform.TransformPoint(bucket.LocalFrontOfShovelOffset);

    /// <summary>Whether the bucket's front is over the opening, by the ray the bucket itself pours along.</summary>
    static bool overOpening(TzDiggingComponent3 bucket, TzCargoFillTrigger opening) =>
        Physics.Raycast(front(bucket) + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 40f, bucket.fillupLayers, QueryTriggerInteraction.Collide)
        && hit.collider.GetComponent<TzCargoFillTrigger>() == opening;

    /// <summary>The outward direction (flat) of the skip's long side that faces the loader, and the skip's half width.</summary>
    static (Vector3 outward, float half) sideToward(TzCargoObject load, TzCargoFillTrigger opening, Vector3 from)
    {
        var right = Vector3.Normalize(load.transform.right with { Y = 0f });
        var toward = from - load.transform.position;
        float half = opening.GetComponent<BoxCollider>() is { } box ? (box.size.X - 0.6f) * 0.5f : 1.2f;
        return (Vector3.Dot(toward, right) >= 0f ? right : -right, half);
    }

    static void fill(WalkContext ctx, TzConditionCheckFillLevel c)
    {
        var load = loadOf(c);
        if (load == null || load.fillLevel >= c.minProgress) return;
        var opening = load.GetComponentInChildren<TzCargoFillTrigger>(true);
        var (v, bucket) = bucketFor(load);
        if (opening == null || v == null || bucket == null) return;
        bool over = overOpening(bucket, opening);
        var arm = joint(v, HudInputs.LOADER_ARM_UP);
        var (outward, half) = sideToward(load, opening, v.transform.position);
        var skip = load.transform.position;
        float off = Vector2.Distance(new(v.transform.position.X, v.transform.position.Z), new(skip.X, skip.Z));
        bool standingOff = Math.Abs(off - STAND_OFF) < 0.5f;
        // On the way once it stands off, has its arm up or is over the opening: it goes on with what it holds.
        bool onTheWay = over || standingOff || (arm != null && arm.rotationState >= 0.95f);
        if (v.fillState <= 0f || (!onTheWay && v.fillState < FULL))
        {
            // Filled up to the brim while the ground gives some; what the bucket holds then is brought.
            if (DigSteps.fillBucket(ctx, v, bucket) || v.fillState <= 0.02f) return;
        }
        if (!MachineHands.ready(ctx, v, bucket.functionGroup)) return;
        if (over)
        {
            tip(ctx, v, bucket);
            return;
        }
        if (arm != null && arm.rotationState < 1f)
        {
            // Placing the machine sets its joints back: it stands off first, then raises the arm there.
            if (!standingOff)
            {
                if (ctx.turn(opening, 20))
                {
                    var at = VehicleSteps.ground(skip + outward * STAND_OFF);
                    ctx.place(v, at, heading(-outward), "square to the skip's side to raise its arm");
                }
                v.StopVehicle();
                return;
            }
            ctx.hold(HudInputs.LOADER_ARM_UP, 2, $"raise the arm of {v.vehicleID}");
            return;
        }
        if (!ctx.turn(opening, 10)) return;
        // Rolled in with the arm up until the bucket's front is just past the rim (the machine keeps its pose).
        var target = skip + outward * (half - REACH_IN);
        var shift = (target - front(bucket)) with { Y = 0f };
        v.placeAt(v.transform.position + shift, v.transform.rotation);
        v.StopVehicle();
        ctx.note($"roll {v.vehicleID} in with its arm up until the bucket is over the skip");
    }

    static Quaternion heading(Vector3 forward) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));

    /// <summary>
    /// Tipped out until it empties; a machine standing nose up leaves the tipped-out bucket short of the angle it
    /// pours from, so the arm is let down a little, which tips the bucket further forward.
    /// </summary>
    static void tip(WalkContext ctx, TzVehicle v, TzDiggingComponent3 bucket)
    {
        v.StopVehicle();
        if (bucket.currentAngle >= bucket.unloadAngle) return;
        var tilt = joint(v, HudInputs.LOADER_BUCKET_OUT);
        if (tilt != null && tilt.rotationState > 0f) ctx.hold(HudInputs.LOADER_BUCKET_OUT, 2, $"tip the bucket of {v.vehicleID} into the skip");
        else ctx.hold(HudInputs.LOADER_ARM_DOWN, 2, $"let the arm of {v.vehicleID} down a little to tip the bucket further");
    }

    static string why(TzConditionCheckFillLevel c)
    {
        var load = loadOf(c);
        if (load == null) return $"no load \"{c.cargoObjectId}\" is in the town";
        string at = string.Create(CultureInfo.InvariantCulture, $"the load \"{c.cargoObjectId}\" is filled to {load.fillLevel:0.00} of {c.minProgress:0.00}");
        var opening = load.GetComponentInChildren<TzCargoFillTrigger>(true);
        if (opening == null) return at + ", and it has no opening a bucket pours into";
        var (v, bucket) = bucketFor(load);
        if (v == null || bucket == null) return at + ", and no front loader the player owns has a bucket that fills it";
        var arm = joint(v, HudInputs.LOADER_ARM_UP);
        float pitch = MathF.Asin(Math.Clamp(Vector3.Normalize(v.transform.forward).Y, -1f, 1f)) * 180f / MathF.PI;
        return string.Create(CultureInfo.InvariantCulture,
            $"{at}; the bucket of {v.vehicleID} holds {v.fillState:0.00} at {bucket.currentAngle:0} degrees (it empties from {bucket.unloadAngle:0}), "
            + $"{(overOpening(bucket, opening) ? "over" : "not over")} the opening, the arm at {(arm != null ? arm.rotationState : 0f):0.00}, the machine's nose {pitch:0} degrees up");
    }
}
