/*
 * Tests where vehicles stand: poses restored from a profile, poses written back, and the fallbacks
 * when the player resets. A pose is used if its coordinates are in range and the vehicle's outline
 * is free there; otherwise the vehicle goes to a free home base slot. The vehicle control keeps a
 * newest reset pose, an older backup pose and a temporary one between them, which resetting and
 * saving rely on. The final test covers what the manager itself stores.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

public sealed class VehiclePoseTests
{
    static string text(Vector3 v) => TzUtility.getString(v);

    /// <summary>
    /// An expected 10 means the pose was refused and the first slot was used. At x = 21 the truck
    /// would overlap the blocker at 20, as outlines are 3 m wide, while 40 is clear of it.
    /// </summary>
    [Theory]
    [InlineData(998.9f, 0f, 0f, 998.9f)]
    [InlineData(-998.9f, 3f, 7f, -998.9f)]
    [InlineData(999f, 0f, 0f, 10f)]
    [InlineData(0f, -2000f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 0f, 10f)]
    [InlineData(21f, 0f, 0f, 10f)]
    [InlineData(40f, 0f, 0f, 40f)]
    public void ARestoredPoseIsTakenOnlyWhenInRangeAndFree(float x, float y, float z, float expectedX)
    {
        using var w = new VehicleWorld();
        w.homebase(10f, 30f);
        var blocker = w.template("blocker", unlocked: true, start: new Vector3(20f, 0f, 0f));
        var truck = w.template("truck", unlocked: true);
        // The blocker is listed first, so that it already stands in place when the truck's pose is
        // checked.
        w.manager.vehicles = [blocker, truck];
        TzProfileManager.currentProfile = VehicleWorld.profile(
            ("truck", [("vehiclePosition", float.IsNaN(x) ? "NaN/0/0" : text(new Vector3(x, y, z))), ("vehicleRotation", "0/90/0"), ("fillState", "0.5")]));
        w.manager.init();
        var live = TzVehicleManager.getVehicle("truck")!;
        Assert.Equal(expectedX, live.transform.position.X, 2);
        if (expectedX == 10f) Assert.Equal(50f, live.transform.position.Z, 2);
        // The fill state is restored even when the stored pose is refused.
        Assert.Equal(0.5f, live.fillState);
        Assert.Equal(live.transform.position, live.vehicleControl!.resetPosition);
        Assert.Equal(live.transform.position, live.vehicleControl.backupResetPosition);
    }

    [Fact]
    public void AVehicleNeverResetSavesItsStartPoseAndAResetOneItsResetPose()
    {
        using var w = new VehicleWorld();
        var a = w.template("a", unlocked: true, start: new Vector3(5f, 1f, 2f));
        a.startRotation = new Vector3(0f, 90f, 0f);
        w.manager.vehicles = [a];
        TzProfileManager.currentProfile = new TzProfile();
        w.manager.init();
        var live = TzVehicleManager.getVehicle("a")!;
        live.storeObject();
        Assert.Equal(new Vector3(5f, 1f, 2f), live.GetParameter<Vector3>("vehiclePosition"));
        Assert.Equal(90f, live.GetParameter<Vector3>("vehicleRotation").Y, 3);
        live.SetVehicle(new Vector3(40f, 0f, 40f), Quat.Euler(0f, 180f, 0f), false);
        // Moves the vehicle without touching its reset pose; the save below must still give (40,
        // 0, 40), not this position.
        live.transform.position = new Vector3(60f, 0f, 60f);
        live.storeObject();
        Assert.Equal(new Vector3(40f, 0f, 40f), live.GetParameter<Vector3>("vehiclePosition"));
        Assert.Equal(180f, live.GetParameter<Vector3>("vehicleRotation").Y, 3);
    }

    /// <summary>
    /// A zero position counts as not set, so it is skipped like a blocked one. Poses at x = 100 and
    /// 101 are blocked by the other vehicle, which stands at 100.
    /// </summary>
    [Theory]
    [InlineData("free", "", 40f)]
    [InlineData("blocked", "backup", 70f)]
    [InlineData("blocked", "", 10f)]
    [InlineData("zero", "", 10f)]
    [InlineData("blocked", "blocked", 10f)]
    public void ThePlayerResetGoesToTheResetPoseThenTheBackupThenTheHomeBase(string reset, string backup, float expectedX)
    {
        using var w = new VehicleWorld();
        w.homebase(10f);
        w.manager.vehicles = [w.template("other", unlocked: true, start: new Vector3(100f, 0f, 0f)), w.template("truck", unlocked: true, start: new Vector3(200f, 0f, 0f))];
        w.manager.init();
        var truck = TzVehicleManager.getVehicle("truck")!;
        var c = truck.vehicleControl!;
        c.resetPosition = reset switch { "free" => new Vector3(40f, 0f, 0f), "zero" => Vector3.Zero, _ => new Vector3(100f, 0f, 1f) };
        c.resetRotation = Quaternion.Identity;
        c.backupResetPosition = backup switch { "backup" => new Vector3(70f, 0f, 0f), "blocked" => new Vector3(101f, 0f, 0f), _ => Vector3.Zero };
        // A value other than zero, so that the last check can show that the reset clears it.
        c.lastVehiclePosition = new Vector3(5f, 5f, 5f);
        truck.ResetVehicle(false);
        Assert.Equal(expectedX, truck.transform.position.X, 2);
        Assert.Equal(Vector3.Zero, c.lastVehiclePosition);
    }

    [Fact]
    public void TheBackupPoseTrailsTheResetPoseByAtLeastTwentyMetres()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("truck", unlocked: true, start: new Vector3(0f, 0f, 0f))];
        w.manager.init();
        var truck = TzVehicleManager.getVehicle("truck")!;
        var c = truck.vehicleControl!;
        // The temporary pose starts at 0. At 25 it is more than 20 m behind, so it moves into the
        // backup and 25 takes its place. 30 and 44 are 5 and 19 m from there and change just the
        // reset pose.
        foreach (var x in new[] { 10f, 19f, 25f, 30f, 44f })
        {
            truck.transform.position = new Vector3(x, 0f, 0f);
            c.updateResetValues(false);
        }
        Assert.Equal(44f, c.resetPosition.X);
        Assert.Equal(0f, c.backupResetPosition.X);
        Assert.Equal(25f, c.tmpResetPosition.X);
        // 46 is 21 m from the temporary pose at 25, so 25 now becomes the backup.
        truck.transform.position = new Vector3(46f, 0f, 0f);
        c.updateResetValues(false);
        Assert.Equal(25f, c.backupResetPosition.X);
    }

    [Fact]
    public void TheManagerSavesOneFlagPerKnownVehicleAndTheCurrentOne()
    {
        using var w = new VehicleWorld();
        w.manager.vehicles = [w.template("a", unlocked: true), w.template("b")];
        w.manager.currentVehicle = w.manager.vehicles[0];
        TzProfileManager.currentProfile = new TzProfile();
        w.manager.init();
        w.manager.storeObject();
        Assert.True(w.manager.GetParameter<bool>("a"));
        Assert.False(w.manager.GetParameter<bool>("b"));
        // Shows that the false flag of b was really written and isn't just the result of a missing
        // entry.
        Assert.True(w.manager.hasParameter("b"));
        Assert.Equal("a", w.manager.GetParameter<string>("currentVehicle"));
    }
}
