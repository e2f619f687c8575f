using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>The main street's western speed trap, passed by the player's truck through its real trigger.</summary>
public sealed class SpeedTrapTests
{
    static float trapX => TownRoadside.SpeedTraps[0].at.X;

    [Theory]
    // Not above the limit: no fine.
    [InlineData(49f, 1, false, false, 0)]
    // Above it: one fine per pass.
    [InlineData(51f, 1, false, false, 50)]
    [InlineData(51f, 2, false, false, 100)]
    [InlineData(90f, 3, false, false, 150)]
    // A collider far behind the others enters only after the front ones have left: still one fine per pass.
    [InlineData(51f, 1, false, true, 50)]
    [InlineData(60f, 2, false, true, 100)]
    // Fast, but in its working mode the truck shows no speed: no fine.
    [InlineData(90f, 1, true, false, 0)]
    public void TheTrapFinesOncePerPassAboveTheLimit(float kmh, int passes, bool workingMode, bool tail, int fine)
    {
        using var rig = new TownFixtureRig();
        if (tail)
        {
            var end = new GameObject("Tail", rig.truck.transform);
            end.transform.localPosition = new System.Numerics.Vector3(0f, 1.5f, -12f);
            end.AddComponent<BoxCollider>().size = System.Numerics.Vector3.One;
            rig.host.Tick(2);
        }
        if (workingMode)
        {
            rig.truck.SwitchVehicleMode(true);
            Assert.True(rig.host.TickUntil(() => rig.truck.getCurrentComponentGroupName() != TzVehicle.DEFAULT_VEHICLE_MODE, 300), "the truck did not change mode");
        }
        int before = TzPlayerManager.getPlayerMoney();
        for (int i = 0; i < passes; i++)
        {
            // To and fro: every pass crosses the trap once, leaving it well behind.
            if (i % 2 == 0) rig.carry(trapX - 25f, trapX + 25f, kmh);
            else rig.carry(trapX + 25f, trapX - 25f, kmh);
        }
        Assert.Equal(before - fine, TzPlayerManager.getPlayerMoney());
        Assert.Equal(fine / 50, rig.flashes);
        var trap = GameObject.Find("SpeedTrap1")!.GetComponent<TzSpeedTrap>()!;
        Assert.False(trap.triggered);
        // Wheel friction takes a little off the set speed within each step.
        Assert.InRange(trap.highestSpeed, fine > 0 ? kmh - 0.5f : 0f, fine > 0 ? kmh : 0f);
    }
}
