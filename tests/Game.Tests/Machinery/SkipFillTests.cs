using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>A bucket emptied over a skip's opening fills the skip, and the gravel inside rises with it.</summary>
public sealed class SkipFillTests
{
    /// <summary>A bucket in its emptying pose 3 m over a fresh skip, holding <paramref name="fill"/>; the skip empty unless told.</summary>
    static (TzDiggingComponent3 shovel, TzVehicle vehicle, TzCargoObject skip) rig(float fill, float skipFill, bool knowsSkip)
    {
        var skip = EngineObject.Instantiate(SkipTemplate.Make(new Material(Color.white, "skip")), Vector3.Zero, Quaternion.Identity).GetComponent<TzCargoObject>()!;
        skip.GetComponent<Rigidbody>()!.isKinematic = true;
        skip.fillLevel = skipFill;
        var vehicle = new GameObject("loader").AddComponent<TzVehicle>();
        vehicle.SetFillState(fill, false);
        var shovel = new GameObject("bucket").AddComponent<TzDiggingComponent3>();
        shovel.transform.position = new Vector3(0f, SkipTemplate.Size.Y + 3f, 0f);
        shovel.vehicle = vehicle;
        shovel.debug = false;
        // Front point ahead of the back one: the bucket lies level, under an excavator's emptying angle.
        shovel.LocalFrontOfShovelOffset = new Vector3(0, 0, 0.5f);
        shovel.LocalBackOfShovelOffset = Vector3.Zero;
        shovel.unloadAngle = 100;
        shovel.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        shovel.objectIDs = knowsSkip ? [SkipTemplate.Id] : ["depositTipper_IOS"];
        shovel.shovelsNeededToFillUpContainer = 3;
        return (shovel, vehicle, skip);
    }

    static void pour(TestGame game, TzDiggingComponent3 shovel, float seconds)
    {
        for (int i = 0, n = (int)(seconds * 60); i < n; i++)
        {
            game.host.Tick(1);
            shovel.updateComponent();
        }
    }

    [Theory]
    // A full bucket empties in 1.25 s and gives a third of the skip.
    [InlineData(1f, 0f, true, 2f, 1f / 3f, 0f)]
    // What is in the skip already stays; it never goes over full, and the bucket keeps what did not fit.
    [InlineData(1f, 0.9f, true, 2f, 1f, -1f)]
    // A bucket that does not know the skip's cargo id pours nothing into it.
    [InlineData(1f, 0f, false, 2f, 0f, 1f)]
    public void ABucketPouredOverTheSkipFillsIt(float bucket, float skipFill, bool knowsSkip, float seconds, float skipAfter, float bucketAfter)
    {
        using var game = new TestGame();
        var (shovel, vehicle, skip) = rig(bucket, skipFill, knowsSkip);
        game.host.Tick(2);
        pour(game, shovel, seconds);
        // The last frame of pouring may add its own small step past the exact third.
        Assert.True(MathF.Abs(skipAfter - skip.fillLevel) < 0.01f, $"the skip holds {skip.fillLevel}, not {skipAfter}");
        if (bucketAfter >= 0) Assert.Equal(bucketAfter, vehicle.fillState, 2);
        else Assert.True(vehicle.fillState > 0.5f, $"the bucket poured {1 - vehicle.fillState} into a full skip");
    }

    [Theory]
    [InlineData(-0.5f, 0.01f)]
    [InlineData(0.5f, 0.69f)]
    [InlineData(2f, 1.38f)]
    public void TheGravelInTheSkipRisesWithItsFillLevel_ClampedToEmptyAndFull(float level, float height)
    {
        using var game = new TestGame();
        var (_, _, skip) = rig(0f, level, true);
        var trigger = skip.GetComponentInChildren<TzCargoFillTrigger>()!;
        trigger.fillBody();
        Assert.Equal(height, trigger.fillplane!.transform.localScale.Y, 2);
        Assert.Equal(0.12f + height * 0.5f, trigger.fillplane.transform.localPosition.Y, 2);
    }
}
