using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>Parked vehicles of the town fall asleep, so standing still costs no physics, and wake when touched.</summary>
public sealed class ParkedSleepTests
{
    [Fact]
    public void AParkedVehicleIsAsleepSoonAfterItStops_AndWakesWhenTouched()
    {
        using var rig = new TownRig();
        int purse = TzPlayerManager.getPlayerMoney();
        TzPlayerManager.setPlayerMoney(int.MaxValue);
        foreach (var v in TzVehicleManager.getVehiclesAvailable()) TzVehicleManager.purchaseVehicle(v.vehicleID);
        TzPlayerManager.setPlayerMoney(purse);
        // Buying earns achievements whose windows pause play; a player clicks them away.
        for (int f = 0; f < 300; f++)
        {
            var windows = TzDialogueManager.instance;
            if (windows != null && windows!.currentWindowBig != null) windows.currentWindowBig!.closeWindow();
            rig.host.Tick(1);
        }
        Assert.False(TzAdministration.gamePaused);
        var parked = TzVehicleManager.purchasedVehicles.Select(TzVehicleManager.getVehicle).Where(v => v != null && v != rig.truck)
            .Select(v => v!.GetComponent<Rigidbody>()!).ToList();
        Assert.True(parked.Count >= 10, $"only {parked.Count} vehicles parked");
        Assert.All(parked, b => Assert.True(b.IsSleeping() && !b.isKinematic, $"{b.gameObject.name}: awake or frozen"));

        // One of them rolled a little and stopped: asleep again within three seconds.
        var truck = parked[0];
        truck.WakeUp();
        truck.velocity = new Vector3(0.5f, 0f, 0f);
        rig.host.Simulate(3f);
        Assert.True(truck.IsSleeping(), $"{truck.gameObject.name} still awake 3 s after stopping");

        // A crate dropped on its roof wakes it.
        var top = truck.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).Select(c => c.bounds).Aggregate((a, b) => { a.Encapsulate(b); return a; });
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(top.center.X, top.max.Y + 0.6f, top.center.Z);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
        crate.AddComponent<Rigidbody>().mass = 300f;
        Assert.True(rig.host.TickUntil(() => !truck.IsSleeping(), 60), $"{truck.gameObject.name} slept through the crate");
    }
}
