/*
 * Checks a loading bay that takes a slow, unfilled mixer, sets it under a chute and starts the
 * filling. Make puts the chute above the fill pose, the bay's trigger box around it and the mixer
 * outside at the origin; a test then writes the mixer's position and ticks the host, which runs
 * bay and chute. The recording services hold the money and the messages by which a refusal or a
 * finished load is recognised. They have to be installed before Make, as the scene is already
 * ticked there.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using static Brumhall.Game.Tests.Machinery.ConcreteRig;
using static Brumhall.Game.Tests.Machinery.PartFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class PlantBayTests
{
    sealed class Bay
    {
        public TzSetVehicle bay = null!;
        public TzConcreteLoader chute = null!;
        public TzVehicle mixer = null!;
        public TzVehicleInput input = null!;
    }

    /// <summary>
    /// Lies 4 m along Z from where the mixers are driven in, so a mixer the bay has moved can be
    /// told from one left standing.
    /// </summary>
    static readonly Vector3 FillPose = new(20, 0, 3);

    static Bay Make(TestGame game, float fill, params string[] ids)
    {
        var b = new Bay();
        b.chute = Part<TzConcreteLoader>(c =>
        {
            c.transform.position = FillPose + new Vector3(0, 5, 0);
            c.fillupLayers = 1 << FillLayer;
            c.vehicleIDs = ["concreteMixer_IOS"];
            c.fillupCosts = 4000;
            // The chute starts switched off, so finding it enabled later proves that the bay did
            // it.
            c.enabled = false;
        }, name: "chute");
        b.bay = Part<TzSetVehicle>(c =>
        {
            c.transform.position = new Vector3(20, 1, 0);
            var box = c.gameObject.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // Around (20, 1, 0) this spans x from 17 to 23 and z from -6 to 6, which takes in both
            // the drive-in point and the fill pose.
            box.size = new Vector3(6, 4, 12);
            c.vehicleIds = [.. ids];
            c.position = FillPose;
            c.rotation = new Vector3(0, 90, 0);
            c.concreteLoaderScript = b.chute;
        }, name: "bay");
        b.mixer = Vehicle("concreteMixer_IOS", new Vector3(0, 1, 0), fill);
        var body = b.mixer.gameObject.AddComponent<Rigidbody>();
        // A kinematic body stays where the test puts it instead of falling or being pushed.
        body.isKinematic = true;
        b.mixer.gameObject.AddComponent<BoxCollider>().size = new Vector3(2, 2, 6);
        b.input = b.mixer.gameObject.AddComponent<TzVehicleInput>();
        b.mixer.vehicleInput = b.input;
        Opening(b.mixer);
        var manager = new GameObject("VehicleManager").AddComponent<TzVehicleManager>();
        manager.currentVehicle = b.mixer;
        game.host.Tick(2);
        return b;
    }

    /// <summary>
    /// The speed is written before the position, so the bay never sees the mixer inside with an old
    /// speed.
    /// </summary>
    static void DriveIn(TestGame game, Bay b, float speed)
    {
        b.input.vehicleSpeed = speed;
        b.mixer.transform.position = new Vector3(20, 1, -1);
        game.host.Tick(3);
    }

    [Fact]
    public void AFastMixerIsToldToSlowDown_OnceSlowItStandsUnderTheRunningChute()
    {
        using var game = new TestGame();
        using var services = Services(10000);
        var b = Make(game, 0, "concreteMixer_IOS");
        b.input.vehicleSpeed = 5;
        b.mixer.transform.position = new Vector3(20, 1, -1);
        game.host.Tick(3);
        // Every collider of the mixer that enters brings the notice, in the same window.
        Assert.Equal(["slowDownToLoadVehicle|4|-9"], services.messages.Distinct());
        Assert.Equal(new Vector3(20, 1, -1), b.mixer.transform.position);
        Assert.False(b.chute.enabled);

        // The mixer is already inside and does not enter again, so the bay must go on checking the
        // speed while it stands there.
        b.input.vehicleSpeed = 0.5f;
        game.host.Tick(2);
        Assert.Equal(FillPose.X, b.mixer.transform.position.X, 3);
        Assert.Equal(FillPose.Z, b.mixer.transform.position.Z, 3);
        Assert.True(b.chute.enabled);
        // The limit of 400 frames makes a chute that never fills end in a failed assertion instead
        // of an endless loop.
        Assert.True(game.host.TickUntil(() => b.mixer.fillState >= 1, 400));
        game.host.Tick(3);
        Assert.Contains("vehicleFilled|5|0", services.messages);
        // The sum taken is 3900, a little under the fillupCosts of 4000 set in Make.
        Assert.Equal(10000 - 3900, services.playerMoney);
    }

    [Fact]
    public void AFullMixerIsRefusedAndStaysWhereItIs()
    {
        using var game = new TestGame();
        using var services = Services(10000);
        var b = Make(game, 1, "concreteMixer_IOS");
        // Standing still rules out the speed notice, leaving the fill level as the reason for the
        // refusal.
        DriveIn(game, b, 0);
        Assert.Equal(["vehicleAlreadyFilled|4|-8"], services.messages.Distinct());
        Assert.Equal(new Vector3(20, 1, -1), b.mixer.transform.position);
        Assert.False(b.chute.enabled);
    }

    [Fact]
    public void ABayWithoutVehicleIdsLoadsNothingAndSaysSoOnce()
    {
        using var game = new TestGame();
        using var services = Services(10000);
        // With no ids passed, the params array is empty and so is the bay's list.
        var b = Make(game, 0);
        DriveIn(game, b, 0);
        game.host.Tick(10);
        Assert.Equal(new Vector3(20, 1, -1), b.mixer.transform.position);
        Assert.Equal(0f, b.mixer.fillState);
        // The mixer stands in the bay for thirteen frames, but the complaint is logged a single
        // time.
        Assert.Equal(1, game.LogCount("lists no vehicle ids"));
    }

    [Fact]
    public void WithoutMoneyTheChuteNeitherFillsNorCharges()
    {
        using var game = new TestGame();
        using var services = Services(0);
        var b = Make(game, 0, "concreteMixer_IOS");
        b.mixer.transform.position = FillPose + new Vector3(0, 1, 0);
        // Switched on by hand with the mixer already below, so the outcome does not wait for the
        // bay to accept it.
        b.chute.enabled = true;
        game.host.Tick(30);
        Assert.Equal(0f, b.mixer.fillState);
        Assert.Equal(0, services.playerMoney);
    }
}
