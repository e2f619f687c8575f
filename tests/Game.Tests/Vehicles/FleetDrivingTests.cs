/*
 * Sets machines of the fleet on flat or tilted ground and drives them with held inputs to check
 * speed, braking, climbing, turning and belt movement. onGround is the common setup, used by other
 * test classes too: it builds ground and template, runs the manager's init and returns the live
 * vehicle once it has settled. The tests read a baseline pose or offset first, then change the
 * inputs, simulate and compare. Held inputs last until removed, so a new phase must undo the old
 * one's.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>The fleet's machines on a test ground: each drives like a heavy machine of its kind.</summary>
public sealed class FleetDrivingTests
{
    /// <summary>
    /// The vehicle returned is the manager's current one after init, and it is the one to measure.
    /// A positive slope makes it face uphill, a negative one downhill. The blueprint passed in is
    /// changed, as it gets unlocked.
    /// </summary>
    internal static TzVehicle onGround(VehicleWorld w, VehicleBlueprint blueprint, float slopeDegrees = 0f)
    {
        var ground = new GameObject("Ground") { tag = "Street" };
        ground.transform.rotation = Quat.Euler(-slopeDegrees, 0f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(400f, 2f, 1400f);
        // Half of the 2 m thickness above a centre at -1 puts the top face at height 0 through the
        // origin, so tilting the ground turns the surface about that point.
        box.center = new Vector3(0f, -1f, 0f);
        blueprint.unlockedFromStart = true;
        var template = FleetBuilder.Build(blueprint, new Material(Color.white), Vector3.Zero, 0f);
        // Start on the ground at the origin; on a slope the machine faces uphill.
        template.startPosition = Vector3.Transform(new Vector3(0f, 0.2f, -600f), ground.transform.rotation);
        // The pitch matches the ground's, so the machine lands on its wheels evenly. Starting at
        // -600 on a 1400 m long box leaves 100 m behind it and 1300 m ahead, room enough for the
        // longest drive here.
        template.startRotation = new Vector3(-slopeDegrees, 0f, 0f);
        w.manager.vehicles = [template];
        w.manager.currentVehicle = template;
        w.services.accelerometer = false;
        // Template, start pose and current vehicle must be in place before this call, since the
        // vehicle fetched below comes out of it.
        w.manager.init();
        var v = TzVehicleManager.getCurrentVehicle()!;
        v.EnableVehicle(true);
        // Lets the machine drop the 0.2 m it starts above the ground and come to rest, so
        // baselines read by the callers are free of that fall.
        w.host.Simulate(2f);
        return v;
    }

    [Fact]
    public void ATruckReachesItsSpeedLimitOnTheFlatAndHoldsIt()
    {
        using var w = new VehicleWorld();
        var truck = onGround(w, FleetTrucks.DepositTipper());
        w.services.held.Add("accelerate");
        w.host.Simulate(30f);
        float kmh = truck.GetVehicleSpeed() * 3.6f;
        Assert.InRange(kmh, 74f, 84f);
        // An up vector above 0.99 allows a lean of about 8 degrees.
        Assert.True(truck.transform.up.Y > 0.99f);
    }

    [Fact]
    public void ATruckBrakesFromSpeedInAStraightLineAndStands()
    {
        using var w = new VehicleWorld();
        var truck = onGround(w, FleetTrucks.DepositTipper());
        w.services.held.Add("accelerate");
        w.host.Simulate(9f);
        float before = truck.GetVehicleSpeed();
        var from = truck.transform.position;
        float yaw = truck.transform.eulerAngles.Y;
        w.services.held.Remove("accelerate");
        w.services.held.Add("handbrake");
        Assert.True(w.host.TickUntil(() => truck.GetVehicleSpeed() < 0.3f, 600), $"still at {truck.GetVehicleSpeed()} m/s");
        float stopping = Vector3.Distance(from, truck.transform.position);
        // The distance is read before the release; the three seconds without any input then show
        // whether the truck stands by itself.
        w.services.held.Remove("handbrake");
        w.host.Simulate(3f);
        // Keeps the test from passing with a truck that hardly moved: 12 m/s is 43 km/h. From
        // there, stopping within 80 m takes at least 0.9 m/s².
        Assert.True(before > 12f, $"reached only {before} m/s");
        Assert.InRange(stopping, 5f, 80f);
        // The difference is taken the short way round, so a yaw going from 359 to 1 degree counts
        // as 2 and not 358.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(yaw, truck.transform.eulerAngles.Y)) < 3f, "the truck swerved while braking");
        // The truck starts facing along Z, which makes X its sideways drift.
        Assert.True(MathF.Abs(truck.transform.position.X - from.X) < 1.5f, "the truck slid sideways");
        Assert.True(MathF.Abs(truck.GetVehicleSpeed()) < 0.2f, "the stopped truck creeps");
    }

    [Fact]
    public void ATruckClimbsAHillAndHoldsOnIt()
    {
        using var w = new VehicleWorld();
        var truck = onGround(w, FleetTrucks.DepositTipper(), 8f);
        var parked = truck.transform.position;
        // No input is held, so the truck has to hold itself. Rolling freely on 8 degrees under
        // 9.81 m/s² it would cover about 17 m in these five seconds.
        w.host.Simulate(5f);
        Assert.True(Vector3.Distance(parked, truck.transform.position) < 0.3f, $"the parked truck rolled to {truck.transform.position}");
        w.services.held.Add("accelerate");
        w.host.Simulate(8f);
        Assert.True(truck.GetVehicleSpeed() > 4f, $"climbs at only {truck.GetVehicleSpeed()} m/s");
        w.services.held.Remove("accelerate");
        w.services.held.Add("handbrake");
        Assert.True(w.host.TickUntil(() => truck.GetVehicleSpeed() < 0.2f, 600));
        // Released as soon as the truck has all but stopped, so the hold that follows again has to
        // come without an input.
        w.services.held.Remove("handbrake");
        var stopped = truck.transform.position;
        w.host.Simulate(5f);
        Assert.True(Vector3.Distance(stopped, truck.transform.position) < 0.5f, "the truck rolled back down the hill");
    }

    /// <summary>
    /// Reads how far the belt's texture has scrolled, in texture repeats. Offsets are only
    /// meaningful as differences, so callers read one before the move and one after.
    /// </summary>
    static float beltOffset(TzVehicle v, string belt)
    {
        var r = v.transform.FindDeep(belt)!.GetComponent<MeshRenderer>()!;
        return r.material!.mainTextureOffset.X;
    }

    [Fact]
    public void ATrackedMachineTurnsOnTheSpotAndItsBeltsScrollWithTheGround()
    {
        using var w = new VehicleWorld();
        var digger = onGround(w, FleetMachines.Excavator());
        var from = digger.transform.position;
        float yaw = digger.transform.eulerAngles.Y;
        float left0 = beltOffset(digger, VehicleModel.TrackLeft), right0 = beltOffset(digger, VehicleModel.TrackRight);
        w.services.held.Add("trackDriveLeftForward");
        w.services.held.Add("trackDriveRightBackward");
        w.host.Simulate(6f);
        float turned = MathF.Abs(MathUtil.DeltaAngle(yaw, digger.transform.eulerAngles.Y));
        Assert.True(turned > 30f, $"turned only {turned} degrees");
        Assert.True(Vector3.Distance(from, digger.transform.position) < 2.5f, $"moved to {digger.transform.position}");
        float left1 = beltOffset(digger, VehicleModel.TrackLeft), right1 = beltOffset(digger, VehicleModel.TrackRight);
        // Turning on the spot drives the belts against each other, so the offsets must change with
        // opposite signs, by more than one repeat each.
        Assert.True(left1 - left0 > 1f && right1 - right0 < -1f, $"belts scrolled by {left1 - left0} and {right1 - right0} turning on the spot");

        // Without clearing, the right track's backward lever would stay held together with the
        // forward one added below.
        w.services.held.Clear();
        w.services.held.Add("trackDriveLeftForward");
        w.services.held.Add("trackDriveRightForward");
        var start = digger.transform.position;
        w.host.Simulate(6f);
        float driven = Vector3.Distance(start, digger.transform.position);
        Assert.True(driven > 4f, "both levers forward do not drive it");
        // One texture repeat per cleat: the belt's lower run keeps pace with the ground under it.
        float scrolled = (beltOffset(digger, VehicleModel.TrackLeft) - left1) * VehicleModel.TrackPitch;
        // Repeats times the pitch give metres of belt, comparable with metres driven: 10 m of
        // travel accepts 7 to 13 m of scrolling. The left offset read after the turn is the
        // baseline, so the turn itself does not count.
        Assert.InRange(scrolled, driven * 0.7f, driven * 1.3f);
    }

    /// <summary>
    /// Static machines are left out because the test demands movement. Only ids are passed on, and
    /// the test looks the blueprint up again by id.
    /// </summary>
    public static TheoryData<string> Drivable() => new(FleetMachines.All().Where(v => v.type != TzVehicleType.Static).Select(v => v.id));

    [Theory]
    [MemberData(nameof(Drivable))]
    public void EveryMachineDrivesOffSteersAndStaysUpright(string id)
    {
        using var w = new VehicleWorld();
        var blueprint = FleetMachines.All().First(v => v.id == id);
        var v = onGround(w, blueprint);
        var from = v.transform.position;
        float yaw = v.transform.eulerAngles.Y;
        bool tracks = blueprint.tracks;
        if (tracks) { w.services.held.Add("trackDriveLeftForward"); w.services.held.Add("trackDriveRightForward"); }
        else w.services.held.Add("accelerate");
        w.host.Simulate(6f);
        float moved = Vector3.Distance(from, v.transform.position);
        Assert.True(moved > 3f, $"{id} moved only {moved} m");
        // With the right lever up and the left still forward, a tracked machine turns right; a
        // wheeled one keeps its accelerator and steers right instead.
        if (tracks) w.services.held.Remove("trackDriveRightForward");
        else w.services.analog["steerRight"] = 1f;
        // Long enough to turn clearly, short enough that the tightest turner stays within half a circle.
        w.host.Simulate(2f);
        // The sign matters here: right is positive, and a turn of 190 degrees would read as -170
        // and fail.
        float turned = MathUtil.DeltaAngle(yaw, v.transform.eulerAngles.Y);
        Assert.True(turned > 5f, $"{id} turned only {turned} degrees to the right");
        Assert.True(v.transform.up.Y > 0.95f, $"{id} tipped: up {v.transform.up}");
        // The tolerance is a tenth plus 1 km/h, so a machine limited to 20 km/h may show up to 23.
        Assert.True(v.GetVehicleSpeed() * 3.6f <= blueprint.maxSpeedForward * 1.1f + 1f, $"{id} runs at {v.GetVehicleSpeed() * 3.6f} km/h");
    }
}
