/*
 * Checks that a concrete loader fills a vehicle whose id it lists and charges the player frame by
 * frame. Chute builds the loader above the mixer's opening, the host runs frames, and the cost is
 * read from the recorded player money.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.ConcreteRig;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class ConcreteSupplyTests
{
    static TzConcreteLoader Chute(Vector3 at, float costs, params string[] ids) => Part<TzConcreteLoader>(c =>
    {
        c.transform.position = at;
        // A bit mask with only the fill layer set, which is the layer the opening is on.
        c.fillupLayers = 1 << FillLayer;
        c.fillupTime = 10;
        c.fillupCosts = costs;
        c.vehicleIDs = [.. ids];
    }, name: "chute");

    [Theory]
    // At 30 frames a second each frame's share of 4000 is 13.33: 13 is charged, 3900 for the load.
    [InlineData(4000f, 13, 3900)]
    // Each frame's share of 200 is 0.67: nothing is charged.
    [InlineData(200f, 0, 0)]
    public void TheChuteFillsAListedVehicleInItsFillTimeAndChargesWholeCoins(float costs, int perFrame, int total)
    {
        using var game = new TestGame();
        using var services = Services(100000);
        var mixer = Vehicle("concreteMixer_IOS", Vector3.Zero);
        Opening(mixer);
        Chute(new Vector3(0, 5, 0), costs, "concreteMixer_IOS");
        int start = services.playerMoney;
        game.host.Tick();
        Assert.Equal(start - perFrame, services.playerMoney);
        // 10 s at 30 frames a second take 300 frames, and 300 * 13 gives the 3900; 400 leaves some
        // room.
        Assert.True(game.host.TickUntil(() => mixer.fillState >= 1, 400));
        // A full mixer must not be charged any further.
        game.host.Tick(5);
        Assert.Equal(1f, mixer.fillState);
        Assert.Equal(total, start - services.playerMoney);
    }
}
