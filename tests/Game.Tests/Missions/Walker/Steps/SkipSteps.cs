using System.Globalization;
using System.Numerics;
using Brumhall.Content.Hud;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Filling a loose container (a skip) by a bucket that lists it, as the player does: the bucket is filled from
/// earth, the arm raised with the load, the machine brought up with the bucket's front over the skip's opening,
/// and the bucket tipped out until it is empty; again until the skip holds what the task wants.
/// </summary>
public static class SkipSteps
{
    public static WalkStep fillLevel => new(nameof(TzConditionCheckFillLevel), (ctx, b) => fill(ctx, (TzConditionCheckFillLevel)b), (_, b) => why((TzConditionCheckFillLevel)b));

    static TzCargoObject? loadOf(TzConditionCheckFillLevel c) => TzCargoObject.getCargoObjects(c.cargoObjectId).FirstOrDefault();

    /// <summary>The front loader that fills the load: the machine the walker knows how to tip into it.</summary>
    static (TzVehicle? vehicle, TzDiggingComponent3? bucket) bucketFor(TzCargoObject load) =>
        MachineHands.machineWith<TzDiggingComponent3>(b => b.frontLoader && b.objectIDs.Contains(load.cargoId));

    /// <summary>The joint of the machine that the input moves.</summary>
    static TzRotationLimitComponent? joint(TzVehicle v, string input) =>
        v.GetComponentsInChildren<TzRotationLimitComponent>(true).FirstOrDefault(j => j.buttonLeftName == input || j.buttonRightName == input);

    static void fill(WalkContext ctx, TzConditionCheckFillLevel c)
    {
        var load = loadOf(c);
        if (load == null || load.fillLevel >= c.minProgress) return;
        var opening = load.GetComponentInChildren<TzCargoFillTrigger>(true);
        var (v, bucket) = bucketFor(load);
        if (opening == null || v == null || bucket == null) return;
        if (v.fillState <= 0.02f) { DigSteps.fillBucket(ctx, v, bucket); return; }
        if (!MachineHands.ready(ctx, v, bucket.functionGroup)) return;
        // Brought up first (placing a machine sets its joints back), then the arm raised with the load, as
        // tipped low down it would fall short of the skip's rim; the raised bucket reaches a little further.
        var arm = joint(v, HudInputs.LOADER_ARM_UP);
        bool raising = arm != null && arm.rotationState > 0f && arm.rotationState < 1f;
        var front = bucket.transform.TransformPoint(bucket.LocalFrontOfShovelOffset);
        var mouth = opening.transform.position;
        if (Vector2.Distance(new(front.X, front.Z), new(mouth.X, mouth.Z)) > (raising ? 0.8f : 3f))
        {
            if (ctx.turn(opening, 20))
                MachineHands.bringPartOver(ctx, v, bucket.transform, mouth - (front - bucket.transform.position) with { Y = 0f }, "with its bucket over the skip");
            v.StopVehicle();
            return;
        }
        if (raising)
        {
            ctx.hold(HudInputs.LOADER_ARM_UP, 2, $"raise the arm of {v.vehicleID}");
            return;
        }
        v.StopVehicle();
        ctx.hold(HudInputs.LOADER_BUCKET_OUT, 2, $"tip the bucket of {v.vehicleID} into the skip");
    }

    static string why(TzConditionCheckFillLevel c)
    {
        var load = loadOf(c);
        if (load == null) return $"no load \"{c.cargoObjectId}\" is in the town";
        string at = string.Create(CultureInfo.InvariantCulture, $"the load \"{c.cargoObjectId}\" is filled to {load.fillLevel:0.00} of {c.minProgress:0.00}");
        if (load.GetComponentInChildren<TzCargoFillTrigger>(true) == null) return at + ", and it has no opening a bucket pours into";
        var (v, bucket) = bucketFor(load);
        if (v == null || bucket == null) return at + ", and no front loader the player owns has a bucket that fills it";
        return string.Create(CultureInfo.InvariantCulture, $"{at}; the bucket of {v.vehicleID} holds {v.fillState:0.00} at {bucket.currentAngle:0} degrees (it empties from {bucket.unloadAngle:0})");
    }
}
